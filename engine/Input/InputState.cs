using System.Numerics;

namespace Easel.Input;

/// <summary>
/// This frame's input: the events in order, and key and pointer state derived from them. A key pressed
/// and released within one frame counts as both pressed and released this frame.
/// </summary>
public sealed class InputState
{
    private readonly List<InputEvent> _events = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly Dictionary<int, Vector2> _pointers = [];

    public IReadOnlyList<InputEvent> Events => _events;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointers (touches, pointer 0 for the left mouse button) held down at the end of the frame's events.</summary>
    public IReadOnlyDictionary<int, Vector2> HeldPointers => _pointers;

    public Vector2 WheelDelta { get; private set; }

    public bool GetKey(Key key) => _held.Contains(key);

    public bool GetKeyDown(Key key) => _pressed.Contains(key);

    public bool GetKeyUp(Key key) => _released.Contains(key);

    internal void BeginFrame(IEnumerable<InputEvent> events)
    {
        _events.Clear();
        _pressed.Clear();
        _released.Clear();
        WheelDelta = Vector2.Zero;
        foreach (InputEvent e in events)
        {
            _events.Add(e);
            switch (e)
            {
                case KeyEvent { Down: true, Repeat: false } down:
                    _pressed.Add(down.Key);
                    _held.Add(down.Key);
                    break;
                case KeyEvent { Down: false } up:
                    _released.Add(up.Key);
                    _held.Remove(up.Key);
                    break;
                case PointerEvent p:
                    PointerPosition = p.Position;
                    if (p.Phase is PointerPhase.Down or PointerPhase.Move)
                        _pointers[p.PointerId] = p.Position;
                    else
                        _pointers.Remove(p.PointerId);
                    break;
                case PointerHover hover:
                    PointerPosition = hover.Position;
                    break;
                case WheelEvent wheel:
                    WheelDelta += wheel.Delta;
                    break;
                case FocusEvent { Focused: false }:
                    // Keys released while another window had focus never reach us.
                    _held.Clear();
                    _pointers.Clear();
                    break;
            }
        }
    }
}
