namespace HostLayer;

/// <summary>
/// One scripted answer of the stand-in's account service: the code it sends (for a login "1" or "2" with the account
/// <see cref="User"/>, "3" a guest, "0" logged out, "4" failed; for a transfer "1" done, "2" log in again, "3" logged
/// out), sent <see cref="After"/> seconds later, or no answer at all when <see cref="Silent"/>.
/// </summary>
public sealed record ScriptedAnswer(string Code, string? User = null, double After = 0, bool Silent = false);

/// <summary>
/// The profile's answers of the account service, used one per call in order; once a list is used up the service
/// answers on its own: a login shows the sign-in chooser, an upload is stored, a download gives what is stored.
/// </summary>
public sealed record AccountScript
{
    public static AccountScript Empty { get; } = new();

    public IReadOnlyList<ScriptedAnswer> Login { get; init; } = [];

    public IReadOnlyList<ScriptedAnswer> Upload { get; init; } = [];

    public IReadOnlyList<ScriptedAnswer> Download { get; init; } = [];
}
