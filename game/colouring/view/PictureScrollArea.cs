using System.Numerics;
using Easel;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using Easel.UI.Events;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// The viewport of the colouring view: moves its content with one finger or the mouse, zooms it with two fingers or
/// the wheel, tells taps from long presses, animates the zooms the picture view asks for, keeps the content covering
/// the viewport, and keeps the separate line drawing on the picture.
/// </summary>
public sealed class PictureScrollArea : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IScrollHandler
{
    /// <summary>Zoom factor of one wheel notch (0.1 of scroll): in by this much, out by its inverse.</summary>
    public const float WheelNotchZoom = 1.25f;

    private const float WheelNotch = 0.1f;
    private const float ZoomToSeconds = 0.5f;

    public enum State
    {
        None = 0,
        Click = 1,
        Drag = 2,
        Pinch = 3,
        Move = 4,
    }

    /// <summary>A tracked pointer: the event system's id and its last screen position.</summary>
    public sealed class Pointer(int id, Vector2 position)
    {
        public int id { get; } = id;

        public Vector2 position { get; set; } = position;
    }

    /// <summary>The moved and zoomed object: pivot and anchors at its centre, at the viewport's centre.</summary>
    public SceneObject? content { get; set; }

    public float minZoom { get; set; } = 1f;

    public float maxZoom { get; set; } = 2f;

    /// <summary>Zoom change per pixel of change of the distance between two fingers.</summary>
    public float zoomScale { get; set; } = 0.01f;

    /// <summary>Seconds a single still pointer is held before drag mode starts; 0 turns drag mode off.</summary>
    public float delayTillDrag { get; set; } = 1f;

    public State state { get; private set; }

    public List<Pointer> pointers { get; private set; } = [];

    public Vector2 moveOffset { get; private set; }

    public float lastPinchDist { get; private set; }

    public Vector2 lastPinchMiddle { get; private set; }

    public bool hasSetLastPinchMiddle { get; private set; }

    public float timeTillDrag { get; private set; }

    public bool hasFirstDragHappened { get; private set; }

    public bool isAnimating { get; private set; }

    public Vector3 fromValues { get; private set; }

    public Vector3 toValues { get; private set; }

    public float animTimer { get; private set; }

    public float animDuration { get; private set; }

    /// <summary>The window module's interface camera, which maps screen points into the interface.</summary>
    public Camera? uiCamera { get; private set; }

    public bool isConsideredAsPress { get; private set; }

    public float pressTime { get; private set; }

    /// <summary>The line drawing: the first child of the level control's line root.</summary>
    public Transform? lineTransform { get; private set; }

    public Transform? pictureContainer { get; private set; }

    public RectTransform? pictureContainerRect { get; private set; }

    /// <summary>Seconds a still pointer must be held to count as a press; from the global settings.</summary>
    internal float PressSeconds { get; set; } = float.PositiveInfinity;

    /// <summary>Zoom past which the revert-zoom button is offered; from the global settings.</summary>
    internal float RevertZoom { get; set; } = float.PositiveInfinity;

    public RectTransform Content => (RectTransform)(content ?? throw new InvalidOperationException("The scroll area has no content.")).Transform;

    public float CurrentZoom
    {
        get => Content.LocalScale.X;
        set => Content.LocalScale = new Vector3(value, value, 1f);
    }

    public float MinZoom
    {
        get => minZoom;
        set => minZoom = value;
    }

    public float MaxZoom
    {
        get => maxZoom;
        set => maxZoom = value;
    }

    /// <summary>While set, pointer events are ignored.</summary>
    public bool DisableTouch { get; set; }

    /// <summary>When set, the next pointer-down is a click at once; nothing in the game sets it.</summary>
    public bool PowerUpMode { get; set; }

    public event Action<Vector2>? OnClick;

    public event Action<Vector2>? OnPress;

    public event Action<Vector2>? OnZoom;

    public event Action<Vector2>? OnMove;

    public event Action<Vector2>? OnDragStart;

    public event Action<Vector2>? OnDragged;

    public event Action? OnDragEnd;

    private RectTransform Viewport => (RectTransform)Transform;

    protected override void Start()
    {
        pointers = [];
        uiCamera = GameFrameEntry.HaveModule<UIModule>()?.UICamera;
        FindLineTransform();
        if (ConfigMgr.Instance.gameGlobalSettingConfig is { } settings)
        {
            PressSeconds = settings.timeToSwitchColorWhenPress / 1000f;
            RevertZoom = settings.scaleToShowTheRevertButton / 100f;
        }
    }

    private bool Ignores => !IsActiveAndEnabled || isAnimating || DisableTouch || content is null;

    public void OnPointerDown(PointerEventData data)
    {
        if (Ignores)
            return;
        switch (state)
        {
            case State.Move or State.Click:
                state = State.Pinch;
                pointers.Add(new Pointer(data.PointerId, data.Position));
                isConsideredAsPress = false;
                lastPinchDist = PinchDistance();
                break;
            case State.None when PowerUpMode:
                if (OnClick is not null)
                {
                    OnClick(data.Position);
                    CancelAllPointers();
                }
                PowerUpMode = false;
                break;
            case State.None:
                state = State.Click;
                pointers.Add(new Pointer(data.PointerId, data.Position));
                if (pointers.Count < 2)
                {
                    pressTime = 0f;
                    isConsideredAsPress = true;
                }
                else
                {
                    isConsideredAsPress = false;
                }
                timeTillDrag = delayTillDrag;
                break;
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (Ignores || !HasPointer(data.PointerId))
            return;
        switch (state)
        {
            case State.Pinch:
                lastPinchDist = PinchDistance();
                if (!hasSetLastPinchMiddle)
                {
                    lastPinchMiddle = (pointers[0].position - pointers[1].position) / 2 + pointers[1].position;
                    hasSetLastPinchMiddle = true;
                }
                break;
            case State.Click:
                state = State.Move;
                moveOffset = GetMoveOffset(pointers[0]);
                break;
        }
    }

    public void OnDrag(PointerEventData data)
    {
        if (Ignores)
            return;
        isConsideredAsPress = false;
        if (pointers.Find(p => p.id == data.PointerId) is not { } pointer)
            return;
        pointer.position = data.Position;
        switch (state)
        {
            case State.Move:
                UpdateMove();
                OnMove?.Invoke(new Vector2(Content.LocalPosition.X, Content.LocalPosition.Y));
                break;
            case State.Pinch when pointers.Count >= 2:
                UpdatePinch();
                OnZoom?.Invoke(ContentScale());
                break;
            case State.Drag:
                hasFirstDragHappened = true;
                OnDragged?.Invoke(data.Position);
                break;
        }
    }

    /// <summary>
    /// A lift always ends the press. While a zoom animation runs or touch is off the pointer is still let go, without
    /// a click, so that it cannot stay tracked and turn the next touch into a pinch.
    /// </summary>
    public void OnPointerUp(PointerEventData data)
    {
        isConsideredAsPress = false;
        if (!IsActiveAndEnabled || content is null)
            return;
        HandlePointerUp(data.PointerId, data.Position, raise: !isAnimating && !DisableTouch);
        pressTime = 0f;
    }

    /// <summary>
    /// The wheel zooms about the cursor, a fixed factor a notch, within the zoom limits, and ends as a pinch step does;
    /// the cursor's picture point stays where it is unless keeping the content inside moves it.
    /// </summary>
    public void OnScroll(PointerEventData data)
    {
        if (Ignores || data.ScrollDelta.Y == 0f)
            return;
        float s = CurrentZoom;
        float z = Math.Clamp(s * MathF.Pow(WheelNotchZoom, data.ScrollDelta.Y / WheelNotch), minZoom, maxZoom);
        ZoomAbout(data.Position, s, z);
        ResertStartingValues();
        OnZoom?.Invoke(ContentScale());
    }

    protected override void Update()
    {
        if (content is null)
            return;
        FindPictureContainer();
        if (lineTransform is null)
            FindLineTransform();
        if (isAnimating)
        {
            Animate(Time.DeltaTime);
            return;
        }
        if (isConsideredAsPress)
        {
            pressTime += Time.DeltaTime;
            if (pressTime >= PressSeconds)
            {
                if (pointers.Count > 0)
                    OnPress?.Invoke(pointers[0].position);
                isConsideredAsPress = false;
                CancelAllPointers();
            }
        }
        if (DisableTouch)
            return;
        if (delayTillDrag != 0f && state == State.Click)
        {
            timeTillDrag -= Time.DeltaTime;
            if (timeTillDrag <= 0f)
            {
                hasFirstDragHappened = false;
                state = State.Drag;
                OnDragStart?.Invoke(pointers.Count > 0 ? pointers[0].position : Vector2.Zero);
            }
            return;
        }
        if (state == State.Drag && !hasFirstDragHappened)
            OnDragged?.Invoke(Utilities.MousePosition());
    }

    private void Animate(float deltaTime)
    {
        animTimer += deltaTime;
        if (animTimer >= animDuration)
        {
            animTimer = animDuration;
            isAnimating = false;
        }
        float e = Utilities.EaseOut(animDuration > 0f ? animTimer / animDuration : 1f);
        Vector3 at = fromValues + (toValues - fromValues) * e;
        Content.AnchoredPosition = new Vector2(at.X, at.Y);
        CurrentZoom = at.Z;
        KeepInScrollArea();
        UpdateLinePicture();
        OnZoom?.Invoke(ContentScale());
    }

    /// <summary>Animates the content to a position and zoom over half a second; the target is not held to the zoom limits.</summary>
    public void ZoomTo(float x, float y, float scale)
    {
        isAnimating = true;
        fromValues = new Vector3(Content.AnchoredPosition, CurrentZoom);
        toValues = new Vector3(x, y, scale);
        animTimer = 0f;
        animDuration = ZoomToSeconds;
        MsgDispatcher.SendMessage("PlayRevertScale", scale >= RevertZoom);
    }

    /// <summary>Stops any animation; zoom 1 at position (0, 0).</summary>
    public void ResetObj()
    {
        isAnimating = false;
        Content.LocalScale = Vector3.One;
        Content.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Lets go of every tracked pointer as if it were lifted where it last was.</summary>
    public void CancelAllPointers()
    {
        while (pointers.Count > 0)
            HandlePointerUp(pointers[0].id, pointers[0].position);
    }

    private void HandlePointerUp(int id, Vector2 position, bool raise = true)
    {
        if (!RemovePointer(id))
            return;
        switch (state)
        {
            case State.Click:
                state = State.None;
                if (raise && pressTime < PressSeconds && OnClick is not null)
                {
                    OnClick(position);
                    CancelAllPointers();
                }
                break;
            case State.Drag:
                state = State.None;
                if (raise)
                    OnDragEnd?.Invoke();
                break;
            case State.Pinch:
                hasSetLastPinchMiddle = false;
                state = State.Move;
                ResertStartingValues();
                break;
            case State.Move:
                state = State.None;
                break;
        }
    }

    private bool HasPointer(int id) => pointers.Exists(p => p.id == id);

    private bool RemovePointer(int id)
    {
        int index = pointers.FindIndex(p => p.id == id);
        if (index < 0)
            return false;
        pointers.RemoveAt(index);
        return true;
    }

    private float PinchDistance() => pointers.Count >= 2 ? Vector2.Distance(pointers[0].position, pointers[1].position) : 0f;

    /// <summary>The pointer's point of the content, at the content's scale, less the content's position.</summary>
    private Vector2 GetMoveOffset(Pointer pointer) => ScreenToContent(pointer.position) * Content.LocalScale.X - Content.AnchoredPosition;

    private void UpdateMove()
    {
        Content.AnchoredPosition = ScreenToContent(pointers[0].position) * Content.LocalScale.X - moveOffset;
        KeepInScrollArea();
        ResertStartingValues();
        UpdateLinePicture();
    }

    private void UpdatePinch()
    {
        float d = PinchDistance();
        float s = Content.LocalScale.X;
        float z = Math.Clamp(s + (d - lastPinchDist) * zoomScale, minZoom, maxZoom);
        ZoomAbout(lastPinchMiddle, s, z);
        lastPinchDist = d;
    }

    /// <summary>Scales the content from s to z keeping the content point under a screen point in place, then ends as a pinch step.</summary>
    private void ZoomAbout(Vector2 screenPoint, float s, float z)
    {
        Vector2 m = ScreenToContent(screenPoint);
        CurrentZoom = z;
        Content.AnchoredPosition += -(z - s) * m;
        MsgDispatcher.SendMessage("PlayRevertScale", z > RevertZoom);
        KeepInScrollArea();
        UpdateLinePicture();
    }

    private void ResertStartingValues()
    {
        if (state == State.Pinch)
            lastPinchDist = PinchDistance();
        else if (state == State.Move && pointers.Count > 0)
            moveOffset = GetMoveOffset(pointers[0]);
    }

    /// <summary>Moves the content back so that it covers the viewport; each edge is corrected from where the last left it.</summary>
    private void KeepInScrollArea()
    {
        Vector2 size = Content.Rect.Size;
        Vector3 scale = Content.LocalScale;
        Vector2 at = Content.AnchoredPosition;
        Vector2 viewport = Viewport.Rect.Size;
        float left = at.X - size.X * scale.X / 2, top = at.Y + size.Y * scale.Y / 2;
        float right = at.X + size.X * scale.X / 2, bottom = at.Y - size.Y * scale.Y / 2;
        if (left > -viewport.X / 2)
            Correct(new Vector2(-(left + viewport.X / 2), 0));
        if (top < viewport.Y / 2)
            Correct(new Vector2(0, -(top - viewport.Y / 2)));
        if (right < viewport.X / 2)
            Correct(new Vector2(viewport.X / 2 - right, 0));
        if (bottom > -viewport.Y / 2)
            Correct(new Vector2(0, -(bottom + viewport.Y / 2)));
        MsgDispatcher.SendMessage("LevelLineUpdating");
    }

    private void Correct(Vector2 by)
    {
        Content.AnchoredPosition += by;
        ResertStartingValues();
    }

    /// <summary>Scales the line drawing to the picture's size on screen and moves the line root onto the picture.</summary>
    private void UpdateLinePicture()
    {
        if (lineTransform is null || pictureContainerRect is null || pictureContainer is null)
            return;
        // The drawing is 100 units on its longer side: a picture taller than wide is measured by its height.
        Vector2 size = pictureContainerRect.SizeDelta;
        float side = size.Y > size.X ? size.Y * pictureContainer.LocalScale.Y : size.X * pictureContainer.LocalScale.X;
        float f = side * Content.LocalScale.X * 0.01f;
        float k = UISkinControl.I.screenScale;
        lineTransform.LocalScale = new Vector3(f * k, f * k, 0f);
        if (LevelControl.I.lineRoot is not { } root)
            return;
        if (Utilities.GetCanvas(pictureContainerRect) is { } pictureCanvas)
            LineCanvas.FollowPicture(root, pictureCanvas, k);
        root.Transform.Position = pictureContainer.Position;
    }

    /// <summary>Places the line drawing for the content as it is now (after a new picture or a resize).</summary>
    internal void RefreshLinePicture()
    {
        FindPictureContainer();
        FindLineTransform();
        UpdateLinePicture();
    }

    private void FindPictureContainer()
    {
        if (pictureContainer is null && content?.FindChild(PictureArea.ContainerName) is { } container)
        {
            pictureContainer = container.Transform;
            pictureContainerRect = container.Transform as RectTransform;
        }
    }

    /// <summary>The line drawing of the picture shown now: the one of the last picture is gone once it was left.</summary>
    private void FindLineTransform()
    {
        if (lineTransform is { SceneObject.IsDestroyed: false } && lineTransform.Parent?.SceneObject == LevelControl.I.lineRoot)
            return;
        lineTransform = LevelControl.I.lineRoot is { Children.Count: > 0 } root ? root.Children[0].Transform : null;
    }

    private Vector2 ContentScale() => new(Content.LocalScale.X, Content.LocalScale.Y);

    /// <summary>A screen point in the content's local units, through the interface camera.</summary>
    private Vector2 ScreenToContent(Vector2 screen)
    {
        Vector3 world = uiCamera is not null ? uiCamera.ScreenToWorldPoint(new Vector3(screen, 0)) : new Vector3(screen, 0);
        Vector3 local = Content.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}
