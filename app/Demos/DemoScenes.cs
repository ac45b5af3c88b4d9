using Easel.Scenes;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// Scenes that show one part of the engine on its own (`--demo NAME`), so a person can look at what the
/// tests check. Each demo is registered as a scene named "demo:NAME".
/// </summary>
internal static class DemoScenes
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal)
    {
        [AdsDemo.Name] = AdsDemo.Build,
        ["archive"] = ArchiveDemo.Build,
        [EffectsDemo.Name] = _ => EffectsDemo.Build(),
        [HostDemo.Name] = HostDemo.Build,
        [LanguageDemo.Name] = LanguageDemo.Build,
        [PictureDemo.Name] = PictureDemo.Build,
        [MenusDemo.Name] = MenusDemo.Build,
        ["ui"] = UiDemo.Build,
        ["widgets"] = WidgetsDemo.Build,
    };

    public static IEnumerable<string> Names => Builders.Keys.Append(WindowsDemo.Name).Append(RatingDemo.Name).Append(AudioDemo.Name).Append(LibraryDemo.Name).Order(StringComparer.Ordinal);

    public static string SceneName(string demo) => "demo:" + demo;

    public static bool Exists(string demo) => Builders.ContainsKey(demo) || demo is WindowsDemo.Name or RatingDemo.Name or AudioDemo.Name or LibraryDemo.Name;

    /// <param name="sound">The audio id the audio demo plays at start, if any.</param>
    public static void Register(SceneManager scenes, SkinType skin, int? sound = null)
    {
        foreach ((string name, Action<Scene> build) in Builders)
            scenes.Register(SceneName(name), build);
        scenes.Register(SceneName(WindowsDemo.Name), _ => WindowsDemo.Build(skin));
        scenes.Register(SceneName(RatingDemo.Name), _ => RatingDemo.Build(skin));
        scenes.Register(SceneName(LibraryDemo.Name), _ => LibraryDemo.Build(skin));
        scenes.Register(SceneName(AudioDemo.Name), _ => AudioDemo.Build(sound));
    }
}
