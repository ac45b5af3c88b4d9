using Easel;
using Easel.Diagnostics;
using VantSDK;

namespace GameFramework;

public static partial class GameFrameEntry
{
    public const string LoaderSceneName = "GameFrameworkLoad";

    /// <summary>The menu scene the loader goes to when <see cref="IsGoGameMenu"/> is set.</summary>
    public static string GameMenuSceneName { get; private set; } = string.Empty;

    public static bool IsGoGameMenu { get; private set; }

    /// <summary>Leaves the running game for the loader scene, which starts the named game afresh.</summary>
    public static void StartGame(string appName, string menuScene)
    {
        TransitionAnima.I.Hide(() =>
        {
            if (!string.IsNullOrEmpty(menuScene))
                GameMenuSceneName = menuScene;
            MsgDispatcher.SendMessage(GlobalEventType.ReadyExitGame);
            AdsManager.Instance?.HideBanner();
            IsGoGameMenu = false;
            GlobalData.MineAppName = appName;
            Engine.RequireCurrent().Scenes.LoadScene(LoaderSceneName);
        });
    }

    /// <summary>Leaves the running game for the game menu.</summary>
    public static void BackToGameGameMenu()
    {
        TransitionAnima.I.Hide(() =>
        {
            AdsManager.Instance?.HideBanner();
            MsgDispatcher.SendMessage(GlobalEventType.ReadyExitGame);
            IsGoGameMenu = true;
            GlobalData.MineAppName = SDKToolManager.Instance?.IsGameHomeVarekEngine == true ? "0" : "-1";
            Engine.RequireCurrent().Scenes.LoadScene(LoaderSceneName);
        });
    }

    /// <summary>Leaves for a partner game of another engine.</summary>
    public static void StartOtherEngineGame(int engineType, string gameName)
    {
        if (engineType == 1)
        {
            CLog.Error("启动varek游戏 需要调用StartGame方法");
            return;
        }
        MsgDispatcher.SendMessage(GlobalEventType.ReadyExitGame);
        IsGoGameMenu = false;
        GlobalData.MineAppName = "-1";
        GlobalData.EngineType = engineType;
        GlobalData.GameName = gameName;
        Engine.RequireCurrent().Scenes.LoadScene(LoaderSceneName);
    }

    /// <summary>Whether the shipped files hold a manifest for the named game.</summary>
    public static bool HasGameBundleList(string appName) =>
        File.Exists(string.Join("/", AppFolders.StreamingAssetsPath, AppSetting.PlatformName, appName, "ABFiles.txt"));

    /// <summary>Saves the user store and every data model.</summary>
    public static void SaveAllData()
    {
        UserDataPrefs.OnSave();
        DataManagerPool.Instance.SaveData(true);
        PlatformLog.Info("数据存储完成");
    }
}
