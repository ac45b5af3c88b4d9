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
        VantSDKManager.ResetForTests();
        ReportManager.useReportType = UseReportType.OldReport;
        ReportStatisticsHolder.ResetForTests();
        BackKeyHandlers.Clear();
        CLog.SetIsShowLog(true);
    }
}
