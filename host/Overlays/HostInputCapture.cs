using Easel.Input;
using HostLayer.Adverts;

namespace HostLayer.Overlays;

/// <summary>
/// While a host dialog or a full-screen advert shows, it has every pointer, wheel and key event to itself: a press
/// and release on one of its buttons presses it, Escape presses its cancel button, and nothing reaches the game.
/// Quitting, focus and resizing still pass. A press or key that began before it ends for the game as cancelled,
/// never as a tap. Otherwise a press on the banner or a feed advert is the host's too, up to its release.
/// </summary>
public sealed class HostInputCapture(Func<DesktopHost?> host) : IInputFilter
{
    private readonly Dictionary<int, HostButton?> _pressed = [];
    private readonly HashSet<Key> _keysDown = [];
    private readonly HashSet<int> _onAdverts = [];
    private IHostSurface? _surface;

    public void Filter(List<InputEvent> events)
    {
        DesktopHost? current = host();
        _surface = current?.CapturingSurface;
        if (_surface is null)
        {
            _pressed.Clear();
            _keysDown.Clear();
            KeepAdvertTaps(events, current);
            return;
        }
        _onAdverts.Clear();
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

    /// <summary>Takes the presses that land on the banner or a feed advert, with their moves and releases, from the game.</summary>
    private void KeepAdvertTaps(List<InputEvent> events, DesktopHost? current)
    {
        if (current?.AdvertView is not { } view)
        {
            _onAdverts.Clear();
            return;
        }
        // Only with events: the filter's captured view would be allocated every frame an advert is up.
        if (events.Count > 0)
            KeepAdvertTaps(events, view);
    }

    private void KeepAdvertTaps(List<InputEvent> events, HostAdvertView view) =>
        events.RemoveAll(e => e is PointerEvent pointer && pointer.Phase switch
        {
            PointerPhase.Down => view.Covers(pointer.Position) && _onAdverts.Add(pointer.PointerId),
            PointerPhase.Move => _onAdverts.Contains(pointer.PointerId),
            _ => _onAdverts.Remove(pointer.PointerId),
        });

    /// <summary>What the game still gets of a pointer event: the end of a press that began before the capture, as cancelled.</summary>
    private PointerEvent? Pointer(PointerEvent e)
    {
        switch (e.Phase)
        {
            case PointerPhase.Down:
                _pressed[e.PointerId] = _surface!.ButtonAt(e.Position);
                return null;
            case PointerPhase.Move:
                return null;
            default:
                if (!_pressed.Remove(e.PointerId, out HostButton? pressed))
                    return e with { Phase = PointerPhase.Cancel };
                if (e.Phase == PointerPhase.Up && pressed is not null && _surface!.ButtonAt(e.Position) == pressed)
                    _surface.Press(pressed);
                return null;
        }
    }

    /// <summary>True when the game still gets the key event: the release of a key held before the capture.</summary>
    private bool Key(KeyEvent e)
    {
        if (e.Down)
        {
            if (!e.Repeat)
                _keysDown.Add(e.Key);
            if (e.Key == Easel.Input.Key.Escape && !e.Repeat && _surface!.Cancel is { } cancel)
                _surface.Press(cancel);
            return false;
        }
        return !_keysDown.Remove(e.Key);
    }
}
