using System.Collections;
using Easel.Diagnostics;
using Easel.Routines;
using Easel.UI;
using GameFramework;
using GameFramework.SDK;

namespace VantSDK;

/// <summary>
/// The host's feature switches: each is asked once and cached for the process; buttons bound to a switch show only
/// while it is open and carry its click action, which runs the switch's host operation.
/// </summary>
public sealed partial class VantSDKManager
{
    public Dictionary<SDKOpenFunction, bool> dicFunctionState { get; } = [];

    public Dictionary<SDKOpenFunction, List<Button>> dicFunctionBtns { get; } = [];

    public Dictionary<SDKOpenFunction, Action> dicFunctionAction { get; } = [];

    /// <summary>The cached state; the host is asked when there is none yet or a refresh is asked for.</summary>
    public bool GetSDKOpenFunctionState(SDKOpenFunction function, bool IsRefresh)
    {
        if (!IsRefresh && dicFunctionState.TryGetValue(function, out bool cached))
            return cached;
        bool state = GetState(function);
        SetSDKFunctionState(function, state);
        return state;
    }

    /// <summary>Writes the cached state; the first entry of a switch is logged.</summary>
    public void SetSDKFunctionState(SDKOpenFunction function, bool state)
    {
        if (dicFunctionState.TryAdd(function, state))
            PlatformLog.Info(string.Format("SetSDKFunctionState状态[{0}] state[{1}]", function, state));
        else
            dicFunctionState[function] = state;
    }

    /// <summary>The switch's one host query, uncached; false for a reserved or unknown value, or before the services exist.</summary>
    public bool GetState(SDKOpenFunction function)
    {
        AppInfoManager? info = AppInfoManager.Instance;
        AppUserManager? user = AppUserManager.Instance;
        SDKToolManager? tools = SDKToolManager.Instance;
        AdsManager? ads = AdsManager.Instance;
        return function switch
        {
            SDKOpenFunction.InstallVersion => info?.IsInstallVersion() ?? false,
            SDKOpenFunction.FirstStartVer => info?.IsFirstStartVer() ?? false,
            SDKOpenFunction.IsWifi => info?.IsWifi() ?? false,
            SDKOpenFunction.isRootSystem => info?.IsRootSystem() ?? false,
            SDKOpenFunction.ShowMoreGameStatic => info?.ShowMoreGameStatic() ?? false,
            SDKOpenFunction.AdsVideo => ads?.IsCanShowVideo() ?? false,
            SDKOpenFunction.DesignMode => info?.GetDesignModeStatic() == 0,
            SDKOpenFunction.ShowShare => user?.IsShowShare_Override() ?? false,
            SDKOpenFunction.ShowLogin => user?.ShowLogin_Override() ?? false,
            SDKOpenFunction.ShowFeedback => user?.IsShowFeedback() ?? false,
            SDKOpenFunction.GDPRUser => user?.IsRequestLocationInEeaOrUnknownStatic() ?? false,
            SDKOpenFunction.ShowPolicy or SDKOpenFunction.ShowUserProtocol => tools?.IsShowPolicy() ?? false,
            SDKOpenFunction.ShowRealName => tools?.IsShowRealNameRegistration() ?? false,
            SDKOpenFunction.ShowContactInfo => tools?.IsShowContactInformation() ?? false,
            SDKOpenFunction.VideoIsReady => ads?.isVideoReady() ?? false,
            SDKOpenFunction.ShowEvaluate => user?.IsShowEvaluate() ?? false,
            SDKOpenFunction.ShowGameBanHao => tools?.GetGameBanHaoType() == 0,
            SDKOpenFunction.ShowOppoGameCenter => tools?.CanShowOppoGameCenterStatic() ?? false,
            _ => false,
        };
    }

    /// <summary>
    /// Binds buttons to a switch: each gets the switch's click action (when it has one) and shows only while the
    /// switch is open. A button bound again keeps its one listener and entry.
    /// </summary>
    public void BindFunctionBtn(SDKOpenFunction function, List<Button> buttons)
    {
        if (!dicFunctionBtns.TryGetValue(function, out List<Button>? bound))
            dicFunctionBtns[function] = bound = [];
        foreach (Button button in buttons)
        {
            if (!bound.Contains(button))
            {
                if (dicFunctionAction.TryGetValue(function, out Action? action))
                    button.OnClick.AddListener(action);
                bound.Add(button);
            }
            button.SceneObject.SetActive(function.IsOpen());
        }
        CheckNull(bound);
    }

    /// <summary>Shows or hides every live button of the switch by its cached state.</summary>
    public void ReshsdkFunctionBtnState(SDKOpenFunction function)
    {
        if (!dicFunctionBtns.TryGetValue(function, out List<Button>? bound))
            return;
        foreach (Button button in bound)
            if (!button.IsDestroyed)
                button.SceneObject.SetActive(function.IsOpen());
    }

    /// <summary>While videos are offered, asks whether one is ready and sets the video buttons to match.</summary>
    public void CheckVideoIsReady()
    {
        if (SDKOpenFunction.AdsVideo.IsOpen() && AdsManager.Instance is { } ads)
            ChangeVideoBtnState(ads.isVideoReady());
    }

    /// <summary>While videos are offered: caches whether one is ready and makes the bound video buttons clickable or not.</summary>
    public void ChangeVideoBtnState(bool IsReady)
    {
        if (!SDKOpenFunction.AdsVideo.IsOpen())
            return;
        SetSDKFunctionState(SDKOpenFunction.VideoIsReady, IsReady);
        if (!dicFunctionBtns.TryGetValue(SDKOpenFunction.AdsVideo, out List<Button>? bound))
            return;
        CheckNull(bound);
        foreach (Button button in bound)
            if ((button as IVantVideoBtn ?? button.GetComponent<IVantVideoBtn>()) is { } video)
                video.SetButtonState(IsReady ? BtnState.Active : BtnState.ActiveNotClick);
    }

    private static void CheckNull(List<Button> buttons)
    {
        for (int i = buttons.Count - 1; i >= 0; i--)
            if (buttons[i].IsDestroyed)
                buttons.RemoveAt(i);
    }

    /// <summary>Registers the click actions of the switches at the end of the first frame, once per bridge.</summary>
    private IEnumerator InitSDKOpenFunction()
    {
        yield return new WaitForEndOfFrame();
        dicFunctionAction[SDKOpenFunction.AdsVideo] = AdsVideoFunction;
        dicFunctionAction[SDKOpenFunction.ShowShare] = ShowShareFunction;
        dicFunctionAction[SDKOpenFunction.ShowLogin] = () => AppUserManager.Instance?.LoginComStatic(1);
        dicFunctionAction[SDKOpenFunction.ShowFeedback] = () => AppUserManager.Instance?.ShowFeedback();
        dicFunctionAction[SDKOpenFunction.GDPRUser] = () => AppUserManager.Instance?.ShowGDPRDialogStatic();
        dicFunctionAction[SDKOpenFunction.ShowPolicy] = () => SDKToolManager.Instance?.GotoPrivacyPolicyStatic();
        dicFunctionAction[SDKOpenFunction.ShowUserProtocol] = () => SDKToolManager.Instance?.GotoTermsServiceStatic();
        dicFunctionAction[SDKOpenFunction.ShowGameBanHao] = () => SDKToolManager.Instance?.ShowGameBanHao();
        dicFunctionAction[SDKOpenFunction.ShowOppoGameCenter] = () => SDKToolManager.Instance?.OpenOppoGameCenterStatic();
    }

    /// <summary>A tap on a video button while no video is ready says so, unless the tips are off.</summary>
    private static void AdsVideoFunction()
    {
        if (CloseAdsTips || SDKOpenFunction.VideoIsReady.IsOpen())
            return;
        SDKToolManager.Instance?.ShowToast(GameConst.GameFrameWorkLang.Get((int)GameConst.GameFrameWorkLang.GameFrameWorkLangKey.VideoNoReady));
    }

    /// <summary>The share button's window shares by itself: the switch adds nothing to its click.</summary>
    private static void ShowShareFunction()
    {
    }
}
