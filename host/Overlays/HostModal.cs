namespace HostLayer.Overlays;

/// <summary>One button of a host dialog: its caption and what a press does.</summary>
public sealed record HostButton(string Label, Action Press);

/// <summary>
/// A dialog of the host app over the game: a title, a text and its buttons. While it shows it takes every pointer,
/// wheel and key event; Escape presses the cancel button.
/// </summary>
public sealed record HostModal(string Title, string Body, IReadOnlyList<HostButton> Buttons, int CancelIndex)
{
    public HostButton Cancel => Buttons[CancelIndex];

    /// <summary>The buttons name what the player chose (an account): the log says only which button, by its place.</summary>
    public bool HidesChoice { get; init; }
}
