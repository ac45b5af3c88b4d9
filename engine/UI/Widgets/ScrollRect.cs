using System.Numerics;
using Easel.Scenes;
using Easel.UI.Events;

namespace Easel.UI;

public enum MovementType
{
    /// <summary>The content may move anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: its <see cref="Content"/> moves inside the <see cref="Viewport"/> when dragged or scrolled with
/// the wheel, glides on after a drag (inertia) and is pulled back inside the viewport (elastic) or held at its
/// edges (clamped). Positions are normalised: 0 is the left or bottom end, 1 the right or top end. Every change
/// of position raises <see cref="OnValueChanged"/> once in the frame's late update, on real time. A view that scrolls
/// on one axis hands a drag or a wheel turn that runs mostly along the other axis to the nearest scroll view above it,
/// so a sideways strip inside a scrolling page does not stop the page.
/// </summary>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _dragging;
    private Rect _viewBounds;
    private Rect _contentBounds;
    private Rect _previousViewBounds;
    private Rect _previousContentBounds;
    private Vector2 _previousPosition;
    private ScrollRect? _handedTo;

    /// <summary>The moved rectangle, a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when none is set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds (roughly) the content takes to spring back inside the viewport.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units moved per unit of wheel scroll; one notch is 0.1, so 40 units a notch by default.</summary>
    public float ScrollSensitivity { get; set; } = 400f;

    /// <summary>Units per second the content glides at.</summary>
    public Vector2 Velocity { get; set; }

    public ValueEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>The rectangle the content is seen through: the viewport, or the scroll view's own.</summary>
    public RectTransform ViewRect => Viewport ?? UiObjects.RectOf(SceneObject);

    /// <summary>Whether a movement runs mostly along the axis this view does not scroll on (never for a view of both axes).</summary>
    private bool AlongOtherAxis(Vector2 movement) =>
        Horizontal != Vertical && (Horizontal ? Math.Abs(movement.Y) > Math.Abs(movement.X) : Math.Abs(movement.X) > Math.Abs(movement.Y));

    /// <summary>The nearest enabled scroll view above this one.</summary>
    private ScrollRect? Outer()
    {
        for (SceneObject? above = SceneObject.Parent; above is not null; above = above.Parent)
            if (above.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } outer)
                return outer;
        return null;
    }

    /// <summary>Stops the glide and the spring at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData data) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content is null)
            return;
        if (AlongOtherAxis(data.Position - data.PressPosition) && Outer() is { } outer)
        {
            _handedTo = outer;
            outer.OnInitializePotentialDrag(data);
            outer.OnBeginDrag(data);
            return;
        }
        UpdateBounds();
        _pointerStart = LocalCursor(data.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (_handedTo is { } outer)
        {
            outer.OnDrag(data);
            return;
        }
        if (!_dragging || !IsActiveAndEnabled || Content is null)
            return;
        UpdateBounds();
        Vector2 position = _contentStart + LocalCursor(data.Position) - _pointerStart;
        Vector2 offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data)
    {
        _dragging = false;
        if (_handedTo is { } outer)
        {
            _handedTo = null;
            outer.OnEndDrag(data);
        }
    }

    public void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content is null || _dragging)
            return;
        if (AlongOtherAxis(new Vector2(data.ScrollDelta.X, data.ScrollDelta.Y)) && Outer() is { } outer)
        {
            outer.OnScroll(data);
            return;
        }
        UpdateBounds();
        Vector2 delta = data.ScrollDelta;
        delta.Y = -delta.Y; // the wheel turned up shows what is above: the content moves down
        if (Vertical && !Horizontal)
        {
            if (Math.Abs(delta.X) > Math.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (Math.Abs(delta.Y) > Math.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0;
        }
        Vector2 position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
        UpdateBounds();
    }

    protected override void OnEnable()
    {
        UpdateBounds();
        RememberState();
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _handedTo = null;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is null)
            return;
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero))
            Glide(offset, dt);
        if (_dragging && Inertia && dt > 0)
        {
            Vector2 newVelocity = (Content.AnchoredPosition - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, newVelocity, Math.Min(1f, dt * 10));
        }
        if (_viewBounds != _previousViewBounds || _contentBounds != _previousContentBounds || Content.AnchoredPosition != _previousPosition)
        {
            RememberState();
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    /// <summary>One frame of springing back (elastic) or gliding on (inertia).</summary>
    private void Glide(Vector2 offset, float dt)
    {
        Vector2 position = Content!.AnchoredPosition;
        Vector2 velocity = Velocity;
        for (int axis = 0; axis < 2; axis++)
        {
            float off = axis == 0 ? offset.X : offset.Y;
            ref float p = ref axis == 0 ? ref position.X : ref position.Y;
            ref float v = ref axis == 0 ? ref velocity.X : ref velocity.Y;
            if (MovementType == MovementType.Elastic && off != 0)
            {
                p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                if (Math.Abs(v) < 1)
                    v = 0;
            }
            else if (Inertia)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                if (Math.Abs(v) < 1)
                    v = 0;
                p += v * dt;
            }
            else
            {
                v = 0;
            }
        }
        Velocity = velocity;
        if (MovementType == MovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    private void RememberState()
    {
        _previousViewBounds = _viewBounds;
        _previousContentBounds = _contentBounds;
        _previousPosition = Content?.AnchoredPosition ?? Vector2.Zero;
    }

    private void SetContentPosition(Vector2 position)
    {
        Vector2 current = Content!.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    private Vector2 LocalCursor(Vector2 screen)
    {
        Vector3 local = ViewRect.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// The viewport's rectangle and the content's bounds, both in the viewport's space. Content smaller than the
    /// viewport counts as the viewport's size, placed by its pivot, so it rests where its pivot says.
    /// </summary>
    private void UpdateBounds()
    {
        RectTransform view = ViewRect;
        _viewBounds = view.Rect;
        if (Content is null)
        {
            _contentBounds = default;
            return;
        }
        Matrix4x4 toView = Content.LocalToWorld * view.WorldToLocal;
        Rect content = Drawing.CanvasTree.ScreenBounds(Content.Rect, toView);
        Vector2 size = content.Size, center = content.Center;
        Vector2 excess = _viewBounds.Size - size;
        if (excess.X > 0)
        {
            center.X -= excess.X * (Content.Pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        if (excess.Y > 0)
        {
            center.Y -= excess.Y * (Content.Pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new Rect(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to cover the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        Vector2 offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
            return offset;
        Vector2 min = _contentBounds.Min + delta, max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.X)
                offset.X = _viewBounds.X - min.X;
            else if (max.X < _viewBounds.XMax)
                offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (min.Y > _viewBounds.Y)
                offset.Y = _viewBounds.Y - min.Y;
            else if (max.Y < _viewBounds.YMax)
                offset.Y = _viewBounds.YMax - max.Y;
        }
        return offset;
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float viewMin = axis == 0 ? _viewBounds.X : _viewBounds.Y, contentMin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        float hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        if (hidden <= 0.001f)
            return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null)
            return;
        UpdateBounds();
        float viewMin = axis == 0 ? _viewBounds.X : _viewBounds.Y, contentMin = axis == 0 ? _contentBounds.X : _contentBounds.Y;
        float hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        float target = viewMin - value * hidden;
        Vector2 position = Content.AnchoredPosition, velocity = Velocity;
        ref float p = ref axis == 0 ? ref position.X : ref position.Y;
        float moved = p + target - contentMin;
        if (Math.Abs(p - moved) <= 0.01f)
            return;
        p = moved;
        Content.AnchoredPosition = position;
        if (axis == 0)
            velocity.X = 0;
        else
            velocity.Y = 0;
        Velocity = velocity;
        UpdateBounds();
    }

    /// <summary>How far content pulled <paramref name="overStretching"/> past its edge shows: less the further it is pulled.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (Math.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/> that never overshoots it.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }
}
