using System.Numerics;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.Testing;
using GameUI = RiduruvOzazeziz.UI.MainMenu.GameUI;

namespace RiduruvOzazeziz.Tests.Colouring.Screen;

/// <summary>
/// The real game started on a picture as --play starts it, waited for until the picture shows (cover faded), with
/// the screen points of the picture's regions, the palette's entries and a record of the sounds asked for.
/// </summary>
internal sealed class ColouringGame : IDisposable
{
    /// <summary>The shipped picture with the fewest regions (50, in 12 colours).</summary>
    public const string SmallPicture = "spooky_night_1";

    /// <param name="hostProfile">The host stand-in's profile (JSON), such as its answers.</param>
    /// <param name="debug">A debug build, whose log is on.</param>
    public ColouringGame(string picture = SmallPicture, bool pixels = false, SkinType skin = SkinType.DefaultSkin, string? dataRoot = null,
        int width = 540, int height = 960, bool waitForPicture = true, string? hostProfile = null, bool debug = false)
    {
        Game = new RunningGame(pixels: pixels, skin: skin, dataRoot: dataRoot, play: picture, width: width, height: height, debug: debug,
            settings: GameSettings.Default with { Host = hostProfile });
        Game.Start();
        Sounds = new SceneObject("SoundRecorder").AddComponent<SoundRecorder>();
        Sounds.SceneObject.KeepAcrossLoads();
        if (!waitForPicture)
            return;
        Window = Game.WaitForWindow<GameUI>();
        Player.WaitUntil(() => Window.paintingLevelData is not null && Window.Image?.SceneObject.IsVisible() == false, "the picture to show");
        Game.WaitForClosed("LoadingUI");
        Level = LevelControl.I.ActiveLevelData!;
    }

    public RunningGame Game { get; }

    /// <summary>Whether the home window is shown again: the picture was left.</summary>
    public static bool BackHome => GameFrameEntry.GetModule<UIModule>()?.GetUI<UI.MainMenu.MainUI>() is { gameObject.ActiveSelf: true };

    public TestPlayer Player => Game.Player;

    public GameUI Window { get; private set; } = null!;

    internal LevelData Level { get; private set; } = null!;

    public SoundRecorder Sounds { get; }

    public ColorList Palette => Window.ColorList!;

    internal List<Region> Regions => Level.LevelFileData!.regions!;

    internal List<int> Colored => Level.LevelSaveData.coloredRegions;

    internal IEnumerable<Region> Uncoloured(int colour) => Regions.Where(r => r.colorIndex == colour && !Colored.Contains(r.id));

    public int Coins => Currency.CurrencyControl.I.ReturnCurrencyNum(Currency.CurrencyType.Coins);

    public int Hints => Currency.CurrencyControl.I.ReturnCurrencyNum(Currency.CurrencyType.Hints);

    public int AutoTools => Currency.CurrencyControl.I.ReturnCurrencyNum(Currency.CurrencyType.AutoTools);

    /// <summary>The window point of a picture point (picture pixels, origin bottom left).</summary>
    public Vector2 ScreenOf(Vector2 picturePoint)
    {
        RectTransform container = Window.PictureArea!.pictureContainer!;
        Vector3 world = container.TransformPoint(new Vector3(picturePoint + container.Rect.Min, 0));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The middle of the pixel where the region's number stands, which lies inside the region.</summary>
    internal Vector2 ScreenOf(Region region) => ScreenOf(new Vector2(region.numberX + 0.5f, region.numberY + 0.5f));

    internal void TapRegion(Region region) => Player.TapAt(ScreenOf(region));

    /// <summary>Scrolls the palette until the colour's entry is in view, then taps it.</summary>
    public void TapColour(int colour)
    {
        ColorListItem entry = Palette.colorListItems[colour];
        ScrollRect scroll = Palette.GetComponent<ScrollRect>()!;
        RectTransform view = scroll.ViewRect;
        for (int i = 0; i < 3 && !InView(entry, view); i++)
        {
            scroll.StopMovement();
            scroll.HorizontalNormalizedPosition = Math.Clamp(colour / (float)Math.Max(1, Palette.colorListItems.Count - 1), 0f, 1f);
            Game.Host.Step();
        }
        Player.Tap(entry.SceneObject);
    }

    private static bool InView(ColorListItem entry, RectTransform view)
    {
        Vector2 centre = TestPlayer.CentreOf(entry.SceneObject);
        Vector3[] corners = view.GetWorldCorners();
        return centre.X > corners[0].X + 20 && centre.X < corners[2].X - 20;
    }

    /// <summary>A press and its release in the same frame.</summary>
    public void TapWithinOneFrame(Vector2 point)
    {
        Game.Host.Input.Enqueue(new PointerEvent(PointerPhase.Down, 0, point));
        Game.Host.Input.Enqueue(new PointerEvent(PointerPhase.Up, 0, point));
        Game.Host.Step();
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>Records the audio id of every sound that starts on the interface's parallel node.</summary>
internal sealed class SoundRecorder : Component
{
    private readonly HashSet<int> _seen = [];

    public List<int> Ids { get; } = [];

    public void Clear() => Ids.Clear();

    protected override void LateUpdate()
    {
        if (UIAudioManager.Instance.ParallelNode is not AudioParallel node)
            return;
        foreach ((int playId, AudioActionBase action) in node.PlayingActions)
        {
            if (_seen.Add(playId))
                Ids.Add(action.GetAudioId());
        }
    }
}
