/*
 * Checks where GamePath puts the platform, game and user folders, when it creates them, and which
 * names it refuses. The tests work in a TempDataRoot with the game name "G", so expected paths are
 * spelled out relative to that root through Under. A game folder is only known after
 * FindVodoRudePath has run, and a stored user id then adds one more level below it. Names that
 * could lead out of a folder either throw or, when they come from the store, are ignored.
 */
using Easel.Testing;

namespace GameFramework.Tests.Storage;

public sealed class GamePathTests : IDisposable
{
    private readonly TempDataRoot _root = new();
    private readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _root.Dispose();
    }

    private string Under(string relative) => _root.Root + "/" + relative;

    [Fact]
    public void First_use_creates_the_platform_folders_and_the_game_folders_follow_the_stored_user_id()
    {
        GamePath path = GamePath.Instance;
        Assert.Equal(Under("LocalFile/"), path.RootPath);
        Assert.Equal(Under("LocalFile/Log/"), path.LogPath);
        Assert.Equal(Under("LocalFile/UserData/"), path.UserDataPath);
        Assert.Equal(_root.Shipped, path.StreamingAssetsPath);
        foreach (string folder in new[] { "LocalFile/Log", "LocalFile/UserData", "LocalFile/AssetsData" })
            Assert.True(Directory.Exists(Under(folder)), folder);
        // The game paths stay empty strings until FindVodoRudePath is called; only the platform
        // folders exist so far.
        Assert.Equal(("", "", ""), (path.VodoRudeDataPath, path.PatchMainfestPath, path.PatchAseetsPath));

        UserDataPrefs.OnInit();
        path.FindVodoRudePath();
        Assert.Equal(Under("LocalFile/G/"), path.VodoRudeDataPath);
        Assert.Equal(Under("LocalFile/AssetsData/G/"), path.PatchMainfestPath);
        Assert.Equal(Under("LocalFile/AssetsData/G/Data/"), path.PatchAseetsPath);
        Assert.True(Directory.Exists(path.VodoRudeDataPath) && Directory.Exists(path.PatchAseetsPath));

        GlobalData.LoginUserID = "U";
        // Building only recomputes the path: the data path gains "U/", but no folder is made for
        // it, and the patch paths do not depend on the user.
        path.BuildVodoRudeDataPath();
        Assert.Equal(Under("LocalFile/G/U/"), path.VodoRudeDataPath);
        Assert.False(Directory.Exists(path.VodoRudeDataPath));
        Assert.Equal(Under("LocalFile/AssetsData/G/"), path.PatchMainfestPath);
    }

    [Fact]
    public void A_user_folder_needs_an_id()
    {
        // An empty id is logged and nothing is created, not even the parent game folder "G".
        GamePath.Instance.CreateUserFolder("");
        Assert.Single(_log.Texts, t => t.StartsWith("创建用户文件夹失败，用户ID为空", StringComparison.Ordinal));
        Assert.False(Directory.Exists(Under("LocalFile/G")));

        GamePath.Instance.CreateUserFolder("U");
        Assert.True(Directory.Exists(Under("LocalFile/G/U")));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../../outside")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/tmp/abs")]
    [InlineData(".")]
    public void A_game_name_or_user_id_that_would_leave_its_folder_is_refused_and_creates_nothing(string name)
    {
        GamePath path = GamePath.Instance;
        UserDataPrefs.OnInit();
        // Taken after the instance and the store are set up, so that their own folders are not
        // counted as created by the refused calls.
        string[] before = Directory.GetDirectories(_root.Root, "*", SearchOption.AllDirectories);

        Assert.Throws<GameFrameworkException>(() => path.CreateUserFolder(name));
        // The same bad text is now tried as the game name, which is checked when the paths are
        // looked up, not when it is assigned.
        AppSetting.VodoRudeName = name;
        Assert.Throws<GameFrameworkException>(path.FindVodoRudePath);

        Assert.Equal(before, Directory.GetDirectories(_root.Root, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Unlike CreateUserFolder, which throws, a bad id read from the store falls back to the path
    /// without a user level. "a_b" shows that the rule is stricter than refusing separators and
    /// dots.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../../outside")]
    [InlineData("a/b")]
    [InlineData("a_b")]
    public void A_stored_user_id_that_cannot_name_a_folder_counts_as_the_guest(string name)
    {
        GamePath path = GamePath.Instance;
        UserDataPrefs.OnInit();
        GlobalData.LoginUserID = name;

        path.FindVodoRudePath();

        Assert.Equal(Under("LocalFile/G/"), path.VodoRudeDataPath);
        // The full sorted listing shows that no folder named after the id appeared beside the game
        // folder.
        Assert.Equal(["AssetsData", "G", "Log", "UserData"], Directory.GetDirectories(Under("LocalFile")).Select(Path.GetFileName).Order());
        Assert.Empty(Directory.GetDirectories(Under("LocalFile/G")));
    }
}
