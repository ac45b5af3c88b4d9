using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Testing;
using RiduruvOzazeziz.UI.MainMenu;

namespace RiduruvOzazeziz.Tests.Home;

/// <summary>The real game started up to its home window, optionally with a banner table of the test's own, with its parts at hand.</summary>
internal static class HomeGame
{
    /// <summary>Starts the game; a given banner table replaces the shipped one before the home window reads it.</summary>
    public static MainUI Start(RunningGame game, IReadOnlyList<HomeJumpSettingConfig>? banners = null)
    {
        game.Start();
        if (banners is not null)
        {
            game.Player.WaitUntil(() => ConfigMgr.Instance.dicHomeJumpSetting.Count > 0, "the tables to be read");
            Assert.Null(game.Windows?.GetUI<MainUI>());
            ConfigMgr.Instance.dicHomeJumpSetting.Clear();
            foreach (HomeJumpSettingConfig row in banners)
                ConfigMgr.Instance.dicHomeJumpSetting[row.Id] = row;
        }
        MainUI home = game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");
        return home;
    }

    /// <summary>A banner that does nothing when tapped (link type 1), or one that opens <paramref name="link"/>.</summary>
    public static HomeJumpSettingConfig Banner(int id, string link = "", int linkType = 1) =>
        new() { Id = id, BgResPath = "ImproveBgTextures/banner_daily", LinkType = linkType, LinkString = link };

    public static LibraryScreen Library(MainUI home) => (LibraryScreen)home.MainScreen!.GetSubScreen(MainScreenTabs.Library)!.screen!;

    public static MyWorksScreen Works(MainUI home) => (MyWorksScreen)home.MainScreen!.GetSubScreen(MainScreenTabs.MyWorks)!.screen!;

    /// <summary>The sprite each dot shows: "fanyedian_1" chosen, "fanyedian_2" not.</summary>
    public static string[] Dots(MainUI home) => [.. home.flagItemList.Select(dot => dot.FlagImage!.Sprite?.Name ?? "")];

    /// <summary>Runs a few frames and returns the sound clips that sounded meanwhile ("btnclick", "changevoice"), in order.</summary>
    public static List<string> Heard(RunningGame game, int frames = 30)
    {
        var heard = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            foreach (Easel.Audio.AudioSource source in AudioManager.Instance.AudioRoot?.GetComponentsInChildren<Easel.Audio.AudioSource>() ?? [])
                if (source is { IsDestroyed: false, Clip: { } clip } && !heard.Contains(clip.Name))
                    heard.Add(clip.Name);
            game.Host.Step();
        }
        return heard;
    }

    /// <summary>Colours a share of a picture's regions as the colouring screen would, stored; the whole picture completes it and says so.</summary>
    public static Level.LevelData Colour(RunningGame game, string levelId, float share)
    {
        Assert.True(LevelControl.I.GetLevelDataById(levelId, out Level.LevelData level));
        bool? loaded = null;
        if (LoalControl.I.LoadLevel(level, (_, success) => loaded = success) == 0)
            loaded = true;
        game.Player.WaitUntil(() => loaded is not null, "the level file of " + levelId);
        List<Level.Region> regions = level.LevelFileData!.regions!;
        LevelManager catalogue = LevelControl.I.Catalogue;
        catalogue.SaveNewLevelData(level);
        level.LevelSaveData.coloredRegions.AddRange(regions.Take((int)(regions.Count * share)).Select(r => r.id));
        catalogue.MarkProgressHasChanged(levelId, true);
        if (share >= 1f)
        {
            catalogue.SaveCompleteLevelData(levelId);
            MsgDispatcher.SendMessage(GlobalEventType.LevelCompletedEvent, level);
        }
        return level;
    }
}
