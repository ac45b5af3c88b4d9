using System.Numerics;
using System.Text;
using Easel;
using Easel.Input;
using Easel.Scenes;

namespace GameFramework;

public delegate void OnTouchHandle(float x, float y);

public delegate void OnMulTouchHandle(int touchCount, List<MulTouchData> touches);

public delegate void OnMulTouchEndHandle();

public delegate void OnScaleHandle(float scale);

public delegate void OnKeyHandle(Key key);

public delegate void OnKeyHoldHandle(List<Key> keys);

public delegate void OnTouchDebugHandle(string text);

/// <summary>One active finger of a multi-touch frame: its index among the frame's touches and its screen position.</summary>
public readonly record struct MulTouchData(int id, float x, float y);

/// <summary>
/// Reads the frame's pointer, wheel and key input once a frame and hands it to listener lists: one touch (or the
/// left mouse button) with begin, move, hold, end and click; several fingers with move, hold and end; a pinch's or
/// the wheel's scale; keys down, up and held; a text about the touches for debugging. The lists are filled through
/// the static operations, which make the persistent object "InputManager" on first use. Main thread only.
/// </summary>
public sealed class InputManager : Component
{
    public const string ObjectName = "InputManager";

    /// <summary>How far a press may move, in pixels, and still be a click.</summary>
    private const float ClickDistance = 1f;

    /// <summary>Pixels of change in the distance of two fingers for one unit of scale.</summary>
    private const float PinchPixelsPerScale = 50f;

    private static InputManager? _instance;

    private OnTouchHandle? touchBegin;
    private OnTouchHandle? touchMove;
    private OnTouchHandle? touchHold;
    private OnTouchHandle? touchEnd;
    private OnTouchHandle? click;
    private OnMulTouchHandle? mulTouchBegin;
    private OnMulTouchHandle? mulTouchMove;
    private OnMulTouchHandle? mulTouchHold;
    private OnMulTouchEndHandle? mulTouchEnd;
    private OnScaleHandle? scale;
    private OnKeyHandle? keyDown;
    private OnKeyHandle? keyUp;
    private OnKeyHoldHandle? keyHold;
    private OnTouchDebugHandle? touchDebug;

    private List<Key>? heldKeys;
    private Vector3 touchStartPos;
    private List<MulTouchData> mulTouchList = [];
    private bool _pinching;
    private float lastMouseX;
    private float lastMouseY;

    /// <summary>The last pointer position the passes recorded.</summary>
    public float MouseX { get; private set; }

    public float MouseY { get; private set; }

    /// <summary>Active touches of the last touch pass (1 while one finger is down).</summary>
    public int MulTouchLen { get; private set; }

    /// <summary>The key of the last key event.</summary>
    public Key curKeyCode { get; private set; } = Key.Unknown;

    public string touchDebugText { get; private set; } = "";

    /// <summary>The last scale change handed out, by a pinch or the wheel.</summary>
    public float lastScale { get; private set; }

    /// <summary>The component on the object "InputManager", which is made, and kept across scene loads, when missing.</summary>
    public static InputManager Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false } live && (Engine.Current is null || live.SceneObject.Scene is not null))
                return live;
            SceneObject host = SceneObject.Find(ObjectName) ?? new SceneObject(ObjectName);
            _instance = host.GetComponent<InputManager>() ?? host.AddComponent<InputManager>();
            if (Engine.Current is not null)
                host.KeepAcrossLoads();
            return _instance;
        }
    }

    public static void AddTouchBeginListener(OnTouchHandle listener) => Instance.touchBegin += listener;

    public static void RemoveTouchBeginListener(OnTouchHandle listener) => Instance.touchBegin -= listener;

    public static void AddTouchMoveListener(OnTouchHandle listener) => Instance.touchMove += listener;

    public static void RemoveTouchMoveListener(OnTouchHandle listener) => Instance.touchMove -= listener;

    public static void AddTouchHoldListener(OnTouchHandle listener) => Instance.touchHold += listener;

    public static void RemoveTouchHoldListener(OnTouchHandle listener) => Instance.touchHold -= listener;

    public static void AddTouchEndListener(OnTouchHandle listener) => Instance.touchEnd += listener;

    public static void RemoveTouchEndListener(OnTouchHandle listener) => Instance.touchEnd -= listener;

    public static void AddClickListener(OnTouchHandle listener) => Instance.click += listener;

    public static void RemoveClickListener(OnTouchHandle listener) => Instance.click -= listener;

    /// <summary>Kept for listeners of the start of a multi-touch gesture; no pass raises it.</summary>
    public static void AddMulTouchBeginListener(OnMulTouchHandle listener) => Instance.mulTouchBegin += listener;

    public static void RemoveMulTouchBeginListener(OnMulTouchHandle listener) => Instance.mulTouchBegin -= listener;

    public static void AddMulTouchMoveListener(OnMulTouchHandle listener) => Instance.mulTouchMove += listener;

    public static void RemoveMulTouchMoveListener(OnMulTouchHandle listener) => Instance.mulTouchMove -= listener;

    public static void AddMulTouchHoldListener(OnMulTouchHandle listener) => Instance.mulTouchHold += listener;

    public static void RemoveMulTouchHoldListener(OnMulTouchHandle listener) => Instance.mulTouchHold -= listener;

    public static void AddMulTouchEndListener(OnMulTouchEndHandle listener) => Instance.mulTouchEnd += listener;

    public static void RemoveMulTouchEndListener(OnMulTouchEndHandle listener) => Instance.mulTouchEnd -= listener;

    public static void AddScaleListener(OnScaleHandle listener) => Instance.scale += listener;

    public static void RemoveScaleListener(OnScaleHandle listener) => Instance.scale -= listener;

    public static void AddKeyDownListener(OnKeyHandle listener) => Instance.keyDown += listener;

    public static void RemoveKeyDownListener(OnKeyHandle listener) => Instance.keyDown -= listener;

    public static void AddKeyUpListener(OnKeyHandle listener) => Instance.keyUp += listener;

    public static void RemoveKeyUpListener(OnKeyHandle listener) => Instance.keyUp -= listener;

    public static void AddKeyHoldListener(OnKeyHoldHandle listener) => Instance.keyHold += listener;

    public static void RemoveKeyHoldListener(OnKeyHoldHandle listener) => Instance.keyHold -= listener;

    public static void AddTouchDebugListener(OnTouchDebugHandle listener) => Instance.touchDebug += listener;

    public static void RemoveTouchDebugListener(OnTouchDebugHandle listener) => Instance.touchDebug -= listener;

    /// <summary>Empties all fourteen listener lists; positions, counts and held keys stay.</summary>
    public void Shutdown()
    {
        touchBegin = touchMove = touchHold = touchEnd = click = null;
        mulTouchBegin = mulTouchMove = mulTouchHold = null;
        mulTouchEnd = null;
        scale = null;
        keyDown = keyUp = null;
        keyHold = null;
        touchDebug = null;
    }

    protected override void Update()
    {
        InputState input = Engine.RequireCurrent().Input;
        UpdateInput(input);
        HandleKeyEvents(input);
    }

    /// <summary>The touch pass on frames with fingers on the screen (and the one after, which ends a gesture), the mouse pass every frame.</summary>
    private void UpdateInput(InputState input)
    {
        if (input.Touches.Count > 0 || MulTouchLen > 0)
            UpdateTouchInput(input.Touches);
        UpdateMouseInput(input);
    }

    private void UpdateTouchInput(IReadOnlyList<Touch> touches)
    {
        int n = touches.Count;
        if (n == 1)
            SingleTouch(touches[0]);
        else if (n >= 2)
            MultiTouch(touches);
        else if (MulTouchLen > 0)
        {
            MulTouchLen = 0;
            mulTouchEnd?.Invoke();
        }
        if (n < 2)
            _pinching = false;

        var text = new StringBuilder("len:").Append(n).Append(" enable:").Append(MulTouchLen).Append("\r\n");
        foreach (Touch touch in touches)
            text.Append(touch.Phase).Append("\r\n");
        touchDebugText = text.ToString();
        touchDebug?.Invoke(touchDebugText);
    }

    private void SingleTouch(Touch touch)
    {
        MulTouchLen = 1;
        if (touch.BeganThisFrame)
        {
            // Went down in this frame, perhaps also up: its begin comes first, from where it went down.
            (MouseX, MouseY) = (touch.StartPosition.X, touch.StartPosition.Y);
            touchStartPos = new Vector3(touch.StartPosition, 0);
            touchBegin?.Invoke(MouseX, MouseY);
        }
        (MouseX, MouseY) = (touch.Position.X, touch.Position.Y);
        switch (touch.Phase)
        {
            case TouchPhase.Ended:
                touchEnd?.Invoke(MouseX, MouseY);
                if (IsClick())
                    click?.Invoke(MouseX, MouseY);
                break;
            case TouchPhase.Moved:
                touchMove?.Invoke(MouseX, MouseY);
                break;
            case TouchPhase.Stationary:
                touchHold?.Invoke(MouseX, MouseY);
                break;
        }
    }

    private void MultiTouch(IReadOnlyList<Touch> touches)
    {
        // A new gesture measures its first scale against itself, not against the last list of the one before.
        List<MulTouchData>? previous = _pinching ? mulTouchList : null;
        MulTouchLen = 0;
        mulTouchList = [];
        bool moving = false;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                continue;
            MulTouchLen++;
            mulTouchList.Add(new MulTouchData(i, touch.Position.X, touch.Position.Y));
            moving |= touch.Phase == TouchPhase.Moved;
        }
        _pinching = MulTouchLen >= 2;
        if (!_pinching)
            return;
        if (!moving)
        {
            mulTouchHold?.Invoke(MulTouchLen, mulTouchList);
            return;
        }
        mulTouchMove?.Invoke(MulTouchLen, mulTouchList);
        if (scale is null || previous is not { Count: >= 2 })
            return;
        float change = (Distance(mulTouchList) - Distance(previous)) / PinchPixelsPerScale;
        lastScale = change;
        if (change != 0)
            scale(change);
    }

    private static float Distance(List<MulTouchData> touches) =>
        Vector2.Distance(new Vector2(touches[0].x, touches[0].y), new Vector2(touches[1].x, touches[1].y));

    /// <summary>The left button, in the order of the frame's events: a press and its release within one frame give begin, click and end.</summary>
    private void UpdateMouseInput(InputState input)
    {
        bool pressedOrReleased = false;
        foreach (InputEvent e in input.Events)
        {
            if (e is not PointerEvent { PointerId: Easel.UI.Events.PointerEventData.MousePointerId } button)
                continue;
            switch (button.Phase)
            {
                case PointerPhase.Down:
                    pressedOrReleased = true;
                    (MouseX, MouseY) = (lastMouseX, lastMouseY) = (button.Position.X, button.Position.Y);
                    touchStartPos = new Vector3(button.Position, 0);
                    touchBegin?.Invoke(MouseX, MouseY);
                    break;
                case PointerPhase.Up or PointerPhase.Cancel:
                    pressedOrReleased = true;
                    (MouseX, MouseY) = (button.Position.X, button.Position.Y);
                    if (button.Phase == PointerPhase.Up && IsClick())
                        click?.Invoke(MouseX, MouseY);
                    (lastMouseX, lastMouseY) = (MouseX, MouseY);
                    touchEnd?.Invoke(MouseX, MouseY);
                    break;
            }
        }
        if (!pressedOrReleased && input.HeldPointers.ContainsKey(Easel.UI.Events.PointerEventData.MousePointerId))
        {
            (lastMouseX, lastMouseY) = (MouseX, MouseY);
            (MouseX, MouseY) = (input.PointerPosition.X, input.PointerPosition.Y);
            if (MouseX == lastMouseX && MouseY == lastMouseY)
                touchHold?.Invoke(MouseX, MouseY);
            else
                touchMove?.Invoke(MouseX, MouseY);
        }
        float wheel = input.WheelDelta.Y;
        if (wheel != 0)
        {
            lastScale = wheel;
            scale?.Invoke(wheel);
        }
    }

    private bool IsClick() => Vector2.Distance(new Vector2(touchStartPos.X, touchStartPos.Y), new Vector2(MouseX, MouseY)) < ClickDistance;

    /// <summary>Each key event of the frame in order: a new key down, a key up, then the keys held.</summary>
    private void HandleKeyEvents(InputState input)
    {
        foreach (InputEvent e in input.Events)
        {
            heldKeys ??= [];
            switch (e)
            {
                case KeyEvent key:
                    HandleKey(key, heldKeys);
                    break;
                case FocusEvent { Focused: false }:
                    ReleaseHeldKeys(heldKeys);
                    break;
            }
        }
    }

    private void HandleKey(KeyEvent e, List<Key> held)
    {
        if (e.Key != Key.Unknown)
        {
            curKeyCode = e.Key;
            if (e.Down)
            {
                if (!held.Contains(e.Key))
                {
                    held.Add(e.Key);
                    keyDown?.Invoke(e.Key);
                }
            }
            else
            {
                keyUp?.Invoke(e.Key);
                held.Remove(e.Key);
            }
        }
        if (held.Count > 0)
            keyHold?.Invoke(held);
    }

    /// <summary>Keys let go while another window has the focus never report it: they are up when the focus goes.</summary>
    private void ReleaseHeldKeys(List<Key> held)
    {
        foreach (Key key in held.ToArray())
        {
            keyUp?.Invoke(key);
            held.Remove(key);
        }
    }
}
