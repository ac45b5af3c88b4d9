using Easel;
using Easel.Input;
using Easel.UI;
using GameFramework;

namespace VantSDK;

/// <summary>
/// The bridge's work each frame, once started: the back key (Escape) when no window takes it, the restart key B
/// in a debug build, and the hidden gesture of six quick taps in the top or bottom band that flips the host's
/// debug mode. The gesture runs on the game clock, so it waits while the game is paused.
/// </summary>
public sealed partial class VantSDKManager
{
    private const int GestureTaps = 6;
    private const float GestureWindow = 1f;
    private const float BandHeight = 100f;

    /// <summary>Screen y (from the bottom) of the tap not yet counted; 0 = none.</summary>
    public float touchPointY { get; private set; }

    public float minTouchPoint { get; } = BandHeight;

    /// <summary>The top band's lower edge: the screen height when the bridge was made, less the band.</summary>
    public float maxTouchPoint { get; } = Screen.Height - BandHeight;

    public int EffectiveClick { get; private set; }

    /// <summary>Game-clock second at which the tap count is cleared.</summary>
    public float ClearTimer { get; private set; }

    protected override void Update()
    {
        if (!IsInstance)
            return;
        InputState input = Engine.RequireCurrent().Input;
        if (input.GetKeyDown(Key.Escape))
            BackKey();
        if (input.GetKeyDown(Key.B) && CanRestart)
            GameFrameEntry.StartGame(AppSetting.VodoRudeName, string.Empty);
        CheckTestMode(input, (float)Time.TimeSinceStart);
    }

    /// <summary>B restarts a debug build only, and never while a text field takes the keyboard.</summary>
    private static bool CanRestart => !GlobalData.IsReleaseVersion && !InputField.IsAnyFocused;

    /// <summary>The phone's back key: the top window's own back step first, else the host's exit dialog.</summary>
    private static void BackKey()
    {
        if (BackKeyHandlers.TryHandle())
            return;
        MsgDispatcher.SendMessage(GlobalEventType.AndroidBackKey);
        SDKToolManager.Instance?.ShowExitDialog();
    }

    private void CheckTestMode(InputState input, float clock)
    {
        if (PrimaryPointerDown(input) is { } y)
            touchPointY = y;
        if (clock >= ClearTimer)
        {
            EffectiveClick = 0;
            ClearTimer = clock + GestureWindow;
        }
        if (touchPointY <= 0)
            return;
        if (touchPointY > minTouchPoint && touchPointY < maxTouchPoint)
        {
            EffectiveClick = 0;
            touchPointY = 0;
            return;
        }
        if (EffectiveClick++ == 0)
            ClearTimer = clock + GestureWindow;
        touchPointY = 0;
        if (EffectiveClick < GestureTaps)
            return;
        EffectiveClick = 0;
        if (SDKToolManager.Instance is { } tools)
            tools.SetAppDebugStatic(tools.GetAppDebugStatic() == 0 ? 1 : 0);
    }

    /// <summary>Screen y of the first press this frame of the mouse's left button or the first finger.</summary>
    private static float? PrimaryPointerDown(InputState input)
    {
        foreach (InputEvent e in input.Events)
            if (e is PointerEvent { Phase: PointerPhase.Down, PointerId: <= 1 } down)
                return down.Position.Y;
        return null;
    }
}
