using Easel.Diagnostics;

namespace HostLayer.Overlays;

/// <summary>
/// What the host app shows over the game: toasts and dialogs. A call only queues: the toast or dialog appears on
/// the next frame, and dialogs come one at a time, in the order asked for.
/// </summary>
public sealed class HostOverlays
{
    private readonly Queue<HostModal> _modals = new();

    public ToastQueue Toasts { get; } = new();

    /// <summary>The dialog on screen, or null.</summary>
    public HostModal? Modal { get; private set; }

    /// <summary>Dialogs asked for but not shown yet.</summary>
    public int WaitingModals => _modals.Count;

    public void ShowToast(string text)
    {
        PlatformLog.Info("Host toast: " + text);
        Toasts.Enqueue(text);
    }

    public void ShowModal(HostModal modal)
    {
        PlatformLog.Info("Host dialog: " + modal.Title);
        _modals.Enqueue(modal);
    }

    /// <summary>Presses a button of the dialog on screen: the dialog closes, then the button's work runs.</summary>
    public void Press(HostButton button)
    {
        if (Modal is null || !Modal.Buttons.Contains(button))
            return;
        PlatformLog.Info($"Host dialog {Modal.Title}: " + (Modal.HidesChoice ? "button " + (Modal.Buttons.ToList().IndexOf(button) + 1) : button.Label));
        Modal = null;
        IsChanged = true;
        button.Press();
    }

    /// <summary>A dialog was pressed away since the last <see cref="Tick"/>.</summary>
    private bool IsChanged { get; set; }

    /// <summary>Brings the next toast and dialog on screen when their turn has come; true when what is on screen changed.</summary>
    public bool Tick(double now)
    {
        bool changed = Toasts.Tick(now) | IsChanged;
        IsChanged = false;
        if (Modal is null && _modals.TryDequeue(out HostModal? next))
        {
            Modal = next;
            changed = true;
        }
        return changed;
    }
}
