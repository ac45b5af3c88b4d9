using Easel.Input;

namespace HostLayer.Overlays;

/// <summary>
/// While a host dialog shows, it has every pointer, wheel and key event to itself: a press and release on one of
/// its buttons presses it, Escape presses its cancel button, and nothing reaches the game. Quitting, focus and
/// resizing still pass. A press or key that began before the dialog ends for the game as cancelled, never as a tap.
/// </summary>
public sealed class HostInputCapture(Func<DesktopHost?> host) : IInputFilter
{
    private readonly Dictionary<int, HostButton?> _pressed = [];
    private readonly HashSet<Key> _keysDown = [];
    private HostOverlays? _overlays;
    private HostOverlayView? _view;

    public void Filter(List<InputEvent> events)
    {
        _overlays = host()?.Overlays;
        _view = host()?.View;
        if (_overlays?.Modal is null)
        {
            _pressed.Clear();
            _keysDown.Clear();
            return;
        }
        for (int i = 0; i < events.Count; i++)
        {
            switch (events[i])
            {
                case PointerEvent pointer:
                    if (Pointer(pointer) is { } passed)
                    {
                        events[i] = passed;
                        continue;
                    }
                    break;
                case KeyEvent key:
                    if (Key(key))
                        continue;
                    break;
                case WheelEvent or PointerHover or TextInputEvent:
                    break;
                default:
                    continue;
            }
            events.RemoveAt(i--);
        }
    }

    /// <summary>What the game still gets of a pointer event: the end of a press that began before the dialog, as cancelled.</summary>
    private PointerEvent? Pointer(PointerEvent e)
    {
        switch (e.Phase)
        {
            case PointerPhase.Down:
                _pressed[e.PointerId] = _view?.ButtonAt(e.Position);
                return null;
            case PointerPhase.Move:
                return null;
            default:
                if (!_pressed.Remove(e.PointerId, out HostButton? pressed))
                    return e with { Phase = PointerPhase.Cancel };
                if (e.Phase == PointerPhase.Up && pressed is not null && _view?.ButtonAt(e.Position) == pressed)
                    _overlays!.Press(pressed);
                return null;
        }
    }

    /// <summary>True when the game still gets the key event: the release of a key held before the dialog.</summary>
    private bool Key(KeyEvent e)
    {
        if (e.Down)
        {
            if (!e.Repeat)
                _keysDown.Add(e.Key);
            if (e.Key == Easel.Input.Key.Escape && !e.Repeat && _overlays!.Modal is { } modal)
                _overlays.Press(modal.Cancel);
            return false;
        }
        return !_keysDown.Remove(e.Key);
    }
}
