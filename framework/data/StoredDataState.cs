using VantSDK;

namespace GameFramework;

/// <summary>The process-wide state of the settings, folders, user store, data models and tables, put back for tests that start the game again.</summary>
internal static class StoredDataState
{
    public static void ResetForTests()
    {
        AppSetting.ResetForTests();
        GamePath.ResetForTests();
        UserDataPrefs.ResetForTests();
        StorageStatus.ResetForTests();
        DataManagerPool.ResetForTests();
        DataManagerHelper.ResetForTests();
        KeywordEncryption.ResetForTests();
        ConfigRead.ResetForTests();
        GameConst.UseSettings(GameSettings.Default);
        SDKToolManager.Instance.IsDebugVer = false;
        SDKToolManager.Instance.DaysByFirstLaunch = 0;
        SDKExtension.SetOpen(SDKOpenFunction.AdsVideo, false);
        SDKExtension.SetOpen(SDKOpenFunction.DesignMode, false);
        AppUserManager.Instance.LoginProcedure = null;
        CLog.SetIsShowLog(true);
    }
}
