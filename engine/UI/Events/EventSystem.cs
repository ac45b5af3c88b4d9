using System.Numerics;
using Easel.Input;
using Easel.Scenes;
using Easel.UI.Drawing;

namespace Easel.UI.Events;

/// <summary>
/// Turns the frame's pointer events, in the order they came, into interface events: raycast topmost
/// first, then enter and exit along the hierarchy, down, up, click, drag and drop, scroll. A press and
/// its release inside one frame are two events and still make a click. Once a pointer has moved past
/// <see cref="DragThreshold"/> from where it went down, its release is no click: a drag is never a tap. One object
/// at a time is selected (a control takes the selection when pressed): it hears every frame's update, the arrow
/// keys' moves and Enter's submit.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    private const int MousePointer = 0;

    private readonly CanvasTree _tree = new();
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly List<RaycastResult> _hits = [];
    private readonly BaseEventData _selectionData = new();
    private readonly AxisEventData _moveData = new();
    private Engine? _engine;

    public FramePhase Phase => FramePhase.EventSystem;

    /// <summary>The event system of the running engine, or null.</summary>
    public static EventSystem? Current => Engine.Current?.GetSystem<EventSystem>();

    /// <summary>Pixels a pointer moves from its press before a drag begins.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>The selected object: the control pressed last, until a press elsewhere or a new selection.</summary>
    public SceneObject? CurrentSelectedObject { get; private set; }

    /// <summary>Makes the object the selected one (none with null): the old one hears its deselect, the new one its select.</summary>
    public void SetSelectedObject(SceneObject? selected)
    {
        if (ReferenceEquals(selected, CurrentSelectedObject))
            return;
        SceneObject? old = CurrentSelectedObject;
        CurrentSelectedObject = selected;
        ExecuteEvents.Execute(old, _selectionData, ExecuteEvents.Deselect);
        ExecuteEvents.Execute(selected, _selectionData, ExecuteEvents.Select);
    }

    public void Run(Engine engine)
    {
        _engine = engine;
        foreach (InputEvent e in engine.Input.Events)
        {
            switch (e)
            {
                case PointerHover hover:
                    Move(State(MousePointer), hover.Position);
                    break;
                case PointerEvent { Phase: PointerPhase.Down } down:
                    Press(State(down.PointerId), down.Position);
                    break;
                case PointerEvent { Phase: PointerPhase.Move } move:
                    Move(State(move.PointerId), move.Position);
                    break;
                case PointerEvent { Phase: PointerPhase.Up or PointerPhase.Cancel } up:
                    Release(State(up.PointerId), up.Position, cancelled: up.Phase == PointerPhase.Cancel);
                    break;
                case WheelEvent wheel:
                    Scroll(State(MousePointer), wheel);
                    break;
                case FocusEvent { Focused: false }:
                    // Releases made while another window has focus never arrive: let go of every pointer.
                    foreach (PointerEventData data in _pointers.Values.ToArray())
                        if (data.IsPressed)
                            Release(data, data.Position, cancelled: true);
                    break;
                case KeyEvent { Down: true } key when MoveOf(key.Key) is { } move:
                    _moveData.MoveDir = move.Direction;
                    _moveData.MoveVector = move.Vector;
                    ExecuteEvents.Execute(CurrentSelectedObject, _moveData, ExecuteEvents.Move);
                    break;
                case KeyEvent { Down: true, Repeat: false, Key: Key.Enter }:
                    ExecuteEvents.Execute(CurrentSelectedObject, _selectionData, ExecuteEvents.Submit);
                    break;
            }
        }
        if (CurrentSelectedObject is { IsDestroyed: true })
            CurrentSelectedObject = null;
        ExecuteEvents.Execute(CurrentSelectedObject, _selectionData, ExecuteEvents.UpdateSelected);
    }

    private static (MoveDirection Direction, Vector2 Vector)? MoveOf(Key key) => key switch
    {
        Key.Left => (MoveDirection.Left, new Vector2(-1, 0)),
        Key.Right => (MoveDirection.Right, new Vector2(1, 0)),
        Key.Up => (MoveDirection.Up, new Vector2(0, 1)),
        Key.Down => (MoveDirection.Down, new Vector2(0, -1)),
        _ => null,
    };

    /// <summary>Every hittable graphic under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results) => RaycastAll(screenPosition, results, null);

    /// <summary>Every graphic under a screen point that <paramref name="raycaster"/> makes hittable (any raycaster with null), topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results, GraphicRaycaster? raycaster)
    {
        results.Clear();
        Engine engine = _engine ?? Engine.RequireCurrent();
        _tree.Build(engine.Scenes);
        ListView<CanvasUnit> units = _tree.Units;
        int order = 0;
        for (int u = units.Count - 1; u >= 0; u--)
        {
            List<DrawItem> items = units[u].Items;
            for (int i = items.Count - 1; i >= 0; i--)
            {
                DrawItem item = items[i];
                if (IsHit(item, screenPosition, raycaster))
                    results.Add(new RaycastResult(item.Graphic.SceneObject, item.Graphic, item.Canvas, screenPosition, order++));
            }
        }
    }

    /// <summary>Whether a pointer (any, with -1) is over an interface object.</summary>
    public bool IsPointerOverObject(int pointerId = -1) =>
        pointerId < 0 ? _pointers.Values.Any(p => p.PointerEnter is not null) : _pointers.TryGetValue(pointerId, out PointerEventData? p) && p.PointerEnter is not null;

    private static bool IsHit(in DrawItem item, Vector2 point, GraphicRaycaster? only)
    {
        Graphic graphic = item.Graphic;
        if (!graphic.RaycastTarget || !item.BlocksRaycasts || RaycasterOf(item.Canvas) is not { } raycaster || (only is not null && !ReferenceEquals(raycaster, only)))
            return false;
        if (item.Clip is { } clip && !clip.Contains(point))
            return false;
        if (item.Hole is { } hole && hole.Contains(point))
            return false;
        if (!Matrix4x4.Invert(item.World, out Matrix4x4 toLocal) || !graphic.RectTransform.Rect.Contains(Vector2.Transform(point, toLocal)))
            return false;
        if (!graphic.IsRaycastLocationValid(point))
            return false;
        foreach (ICanvasRaycastFilter filter in graphic.SceneObject.GetComponents<ICanvasRaycastFilter>())
            if (filter is not Component { IsActiveAndEnabled: false } && !filter.IsRaycastLocationValid(point))
                return false;
        return true;
    }

    /// <summary>A graphic is hittable through the raycaster of its canvas, or of the nearest one up to the canvas it sorts with.</summary>
    private static GraphicRaycaster? RaycasterOf(Canvas canvas)
    {
        for (Canvas? c = canvas; c is not null; c = c.SortsOnItsOwn ? null : c.ParentCanvas)
            if (c.GetComponent<GraphicRaycaster>() is { Enabled: true } raycaster)
                return raycaster;
        return null;
    }

    private RaycastResult Raycast(Vector2 position)
    {
        RaycastAll(position, _hits);
        return _hits.Count > 0 ? _hits[0] : new RaycastResult(null, null, null, position, -1);
    }

    private PointerEventData State(int id)
    {
        if (!_pointers.TryGetValue(id, out PointerEventData? data))
            _pointers[id] = data = new PointerEventData(id);
        return data;
    }

    private void MoveTo(PointerEventData data, Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        data.CurrentRaycast = Raycast(position);
    }

    private void Press(PointerEventData data, Vector2 position)
    {
        MoveTo(data, position);
        data.Delta = Vector2.Zero;
        data.PressPosition = position;
        data.PressRaycast = data.CurrentRaycast;
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Dragging = false;
        SceneObject? over = data.CurrentRaycast.Object;
        EnterAndExit(data, over);
        // A press elsewhere than on the selected control ends its selection; a control takes it as it hears the press.
        if (!ReferenceEquals(ExecuteEvents.GetEventHandler<ISelectHandler>(over), CurrentSelectedObject))
            SetSelectedObject(null);

        SceneObject? pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.PointerDrag is not null)
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
    }

    private void Move(PointerEventData data, Vector2 position)
    {
        MoveTo(data, position);
        EnterAndExit(data, data.CurrentRaycast.Object);
        if (data.IsPressed)
            Drag(data);
    }

    private void Drag(PointerEventData data)
    {
        bool pastThreshold = Vector2.DistanceSquared(data.Position, data.PressPosition) >= (float)DragThreshold * DragThreshold;
        if (pastThreshold)
            data.EligibleForClick = false;
        if (data.PointerDrag is null || data.Delta == Vector2.Zero)
            return;
        if (!data.Dragging && pastThreshold)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
        }
        if (!data.Dragging)
            return;
        if (data.PointerPress is not null && !ReferenceEquals(data.PointerPress, data.PointerDrag))
        {
            // The drag took the pointer over: the pressed object hears its release now.
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    private void Release(PointerEventData data, Vector2 position, bool cancelled)
    {
        MoveTo(data, position);
        if (data.IsPressed && !cancelled)
            Drag(data);
        SceneObject? over = data.CurrentRaycast.Object;
        if (data.PointerPress is not null)
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        SceneObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (!cancelled && data.PointerPress is not null && ReferenceEquals(data.PointerPress, clickHandler) && data.EligibleForClick)
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClick);
        else if (!cancelled && data.PointerDrag is not null && data.Dragging)
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.Drop);

        data.PointerPress = null;
        data.RawPointerPress = null;
        data.EligibleForClick = false;
        data.IsPressed = false;
        if (data.PointerDrag is not null && data.Dragging)
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
        data.Dragging = false;
        data.PointerDrag = null;

        if (data.PointerId == MousePointer)
        {
            EnterAndExit(data, cancelled ? null : over);
            return;
        }
        // A lifted finger is over nothing any more.
        EnterAndExit(data, null);
        _pointers.Remove(data.PointerId);
    }

    private void Scroll(PointerEventData data, WheelEvent wheel)
    {
        MoveTo(data, wheel.Position);
        data.ScrollDelta = wheel.Delta;
        ExecuteEvents.ExecuteHierarchy(data.CurrentRaycast.Object, data, ExecuteEvents.Scroll);
        data.ScrollDelta = Vector2.Zero;
    }

    /// <summary>Exits the objects the pointer left and enters the new ones, up to the ancestor both chains share.</summary>
    private static void EnterAndExit(PointerEventData data, SceneObject? target)
    {
        if (target is null || data.PointerEnter is null)
        {
            foreach (SceneObject hovered in data.Hovered.ToArray())
                ExecuteEvents.Execute(hovered, data, ExecuteEvents.PointerExit);
            data.Hovered.Clear();
            if (target is null)
            {
                data.PointerEnter = null;
                return;
            }
        }
        if (ReferenceEquals(data.PointerEnter, target))
            return;
        SceneObject? common = CommonAncestor(data.PointerEnter, target);
        for (SceneObject? o = data.PointerEnter; o is not null && !ReferenceEquals(o, common); o = o.Parent)
        {
            ExecuteEvents.Execute(o, data, ExecuteEvents.PointerExit);
            data.Hovered.Remove(o);
        }
        data.PointerEnter = target;
        for (SceneObject? o = target; o is not null && !ReferenceEquals(o, common); o = o.Parent)
        {
            ExecuteEvents.Execute(o, data, ExecuteEvents.PointerEnter);
            data.Hovered.Add(o);
        }
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        for (SceneObject? x = a; x is not null; x = x.Parent)
            for (SceneObject? y = b; y is not null; y = y.Parent)
                if (ReferenceEquals(x, y))
                    return x;
        return null;
    }
}
