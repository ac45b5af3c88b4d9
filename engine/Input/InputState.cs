using System.Numerics;

namespace Easel.Input;

/// <summary>
/// This frame's input: the events in order, and key, pointer and touch state derived from them. A key pressed
/// and released within one frame counts as both pressed and released this frame.
/// </summary>
public sealed class InputState
{
    private readonly List<InputEvent> _events = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly Dictionary<int, Vector2> _pointers = [];
    private readonly Dictionary<int, Vector2> _touchStarts = [];
    private readonly List<Touch> _touches = [];

    public IReadOnlyList<InputEvent> Events => _events;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointers (touches, pointer 0 for the left mouse button) held down at the end of the frame's events.</summary>
    public IReadOnlyDictionary<int, Vector2> HeldPointers => _pointers;

    public Vector2 WheelDelta { get; private set; }

    /// <summary>The fingers of this frame, in order of their pointer ids: those held since an earlier frame and those that came or went in this one.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public bool GetKey(Key key) => _held.Contains(key);

    public bool GetKeyDown(Key key) => _pressed.Contains(key);

    public bool GetKeyUp(Key key) => _released.Contains(key);

    internal void BeginFrame(List<InputEvent> events)
    {
        _events.Clear();
        _pressed.Clear();
        _released.Clear();
        _touches.Clear();
        WheelDelta = Vector2.Zero;
        foreach ((int id, Vector2 at) in _pointers)
            if (id != MousePointer)
                _touches.Add(new Touch(id, at, TouchPhase.Stationary, _touchStarts.GetValueOrDefault(id, at), false));
        foreach (InputEvent e in events)
        {
            _events.Add(e);
            if (e is PointerEvent { PointerId: not MousePointer } finger)
                Track(finger);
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
                    _touchStarts.Clear();
                    break;
            }
        }
        if (_touches.Count > 1)
        {
            // Stable: a finger that ended stays before the new press of its id.
            Touch[] ordered = [.. _touches.OrderBy(t => t.PointerId)];
            _touches.Clear();
            _touches.AddRange(ordered);
        }
    }

    private const int MousePointer = 0;

    /// <summary>Folds one finger event into this frame's touch of that finger.</summary>
    private void Track(PointerEvent finger)
    {
        // A finger that ended in this frame is done; a new press of its id is another touch.
        int index = _touches.FindIndex(t => t.PointerId == finger.PointerId && t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled));
        Touch? current = index >= 0 ? _touches[index] : null;
        Touch next;
        switch (finger.Phase)
        {
            case PointerPhase.Down:
                _touchStarts[finger.PointerId] = finger.Position;
                next = new Touch(finger.PointerId, finger.Position, TouchPhase.Began, finger.Position, true);
                break;
            case PointerPhase.Move when current is { } moving:
                next = moving with { Position = finger.Position, Phase = moving.BeganThisFrame ? TouchPhase.Began : TouchPhase.Moved };
                break;
            case PointerPhase.Up or PointerPhase.Cancel when current is { } lifting:
                _touchStarts.Remove(finger.PointerId);
                next = lifting with { Position = finger.Position, Phase = finger.Phase == PointerPhase.Up ? TouchPhase.Ended : TouchPhase.Canceled };
                break;
            default:
                return;
        }
        if (index >= 0)
            _touches[index] = next;
        else
            _touches.Add(next);
    }
}
