using System.Text;
using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.Testing;

namespace RiduruvOzazeziz.Tests.Colouring;

/// <summary>
/// The real game on the built shipped files, with or without the built server folder served on loopback (its version
/// record names the loopback's address instead of the tools' default one), loading every picture through the level
/// cache as the list cells do.
/// </summary>
public sealed class ShippedPicturesTests : IDisposable
{
    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    private static string Built(string folder) => Path.Combine(BuiltLevelFileTests.RepositoryRoot(), "build", "content", folder);

    private void ServeBuiltServerFolder()
    {
        string root = Built("server");
        foreach (string file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(root, file).Replace('\\', '/');
            byte[] body = File.ReadAllBytes(file);
            if (path.EndsWith("AppVersionInfo.txt", StringComparison.Ordinal))
                body = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(body).Replace("http://127.0.0.1:8080", $"http://127.0.0.1:{_server.Port}", StringComparison.Ordinal));
            _server.Add(path, 200, body);
        }
    }

    /// <summary>Starts the game, then loads every picture with its download group open: the library's "All", then the other pictures' group.</summary>
    private Dictionary<string, bool> LoadEveryPicture(RunningGame game, bool withServer)
    {
        if (withServer)
            ServeBuiltServerFolder();
        PatchHelper.UseServer(withServer ? $"http://127.0.0.1:{_server.Port}" : null);
        game.Start();
        game.Player.WaitUntil(() => VodoRudeMain.EnterGame, "the game to start", TimeSpan.FromSeconds(60));
        LevelManager catalogue = DataManagerPool.Instance.GetModel<LevelManager>()!;

        var loaded = new Dictionary<string, bool>();
        int otherGroup = catalogue.TagLevelQueueDic.Count - 1;
        foreach (int group in new[] { 0, otherGroup })
        {
            DownloadControl.I.EnterPictureGroup(group);
            List<LevelData> pictures = [.. catalogue.GetAllLevelDatas().Where(p => catalogue.TagLevelQueueDic[group].Contains(p.levelId))];
            foreach (LevelData picture in pictures)
                LoalControl.I.Load(picture, (p, ok) => loaded[p.id!] = ok);
            game.Player.WaitUntil(() => pictures.All(p => loaded.ContainsKey(p.id!)), "every picture of group " + group + " to load", TimeSpan.FromSeconds(120));
        }
        Assert.Equal(catalogue.GetAllLevelDatas().Count, loaded.Count);
        return loaded;
    }

    private static HashSet<string> ServerOnlyPictures()
    {
        string shippedList = File.ReadAllText(Directory.GetFiles(Built("shipped"), "ABFiles.txt", SearchOption.AllDirectories).Single());
        return [.. Directory.GetFiles(Path.Combine(Built("pictures"), "levels"), "*_bytes.bytes")
            .Select(f => Path.GetFileName(f)[..^"_bytes.bytes".Length])
            .Where(id => !shippedList.Contains("levels/" + id + "_bytes.bytes", StringComparison.Ordinal))];
    }

    [Fact]
    public void Without_the_server_every_shipped_picture_loads_and_every_server_only_one_fails()
    {
        HashSet<string> serverOnly = ServerOnlyPictures();
        Assert.NotEmpty(serverOnly);
        using var game = new RunningGame();

        Dictionary<string, bool> loaded = LoadEveryPicture(game, withServer: false);

        Assert.All(loaded, p => Assert.Equal(!serverOnly.Contains(p.Key), p.Value));
        // The colour canvas and the white texture of the region images came from the shipped archives.
        Assert.NotNull(LevelControl.I.regionwhiteBackground);
        Assert.True(LevelControl.I is { colorRoot.Name: "root", bgRoot.SceneObject.Name: "bgRoot" });
    }

    [Fact]
    public void With_the_server_every_picture_loads()
    {
        using var game = new RunningGame();

        Dictionary<string, bool> loaded = LoadEveryPicture(game, withServer: true);

        Assert.All(loaded, p => Assert.True(p.Value, p.Key));
    }
}
