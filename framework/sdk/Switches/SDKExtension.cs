using Easel.UI;
using VantSDK;

namespace GameFramework;

/// <summary>The game's entry to the host's feature switches: read one, or bind buttons that show only while it is open.</summary>
public static class SDKExtension
{
    /// <summary>The switch's cached state; the host is asked when there is none yet or a refresh is asked for.</summary>
    public static bool IsOpen(this SDKOpenFunction function, bool refresh = false) =>
        VantSDKManager.Instance.GetSDKOpenFunctionState(function, refresh);

    public static void BindFunctionBtn(SDKOpenFunction function, List<Button> buttons) =>
        VantSDKManager.Instance.BindFunctionBtn(function, buttons);

    public static void BindFunctionBtn(SDKOpenFunction function, Button button) =>
        VantSDKManager.Instance.BindFunctionBtn(function, [button]);
}
