using System.Numerics;
using HostLayer.Adverts;

namespace HostLayer.Overlays;

/// <summary>Something of the host that takes every input event while it shows: its buttons, and the one Escape presses.</summary>
internal interface IHostSurface
{
    HostButton? ButtonAt(Vector2 point);

    HostButton? Cancel { get; }

    void Press(HostButton button);
}

/// <summary>The dialog on screen, pressed through the overlays so that it closes before its button's work runs.</summary>
internal sealed class DialogSurface(HostOverlays overlays, HostModal modal, HostOverlayView? view) : IHostSurface
{
    public HostButton? ButtonAt(Vector2 point) => view?.ButtonAt(point);

    public HostButton? Cancel => modal.Cancel;

    public void Press(HostButton button) => overlays.Press(button);
}

/// <summary>The interstitial or rewarded video on screen; Escape presses its button, as the phone's back key would.</summary>
internal sealed class AdvertSurface(HostAdvertView? view) : IHostSurface
{
    public HostButton? ButtonAt(Vector2 point) => view?.ButtonAt(point);

    public HostButton? Cancel => view?.Button;

    public void Press(HostButton button) => button.Press();
}
