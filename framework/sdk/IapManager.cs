using GameFramework;

namespace VantSDK.Iap;

/// <summary>Purchases. This game registers no purchase procedure; at exit the (absent) procedure is dropped.</summary>
public static class IapManager
{
    public static void CloseIapProcedure() => CLog.LogCode("CloseIapProcedure");
}
