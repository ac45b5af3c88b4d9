namespace HostLayer;

/// <summary>A host message the profile sends some seconds (unscaled engine time) after the stand-in starts.</summary>
public sealed record TimedHostMessage(double After, string ObjectName, string Method, string? Text);

/// <summary>
/// The script of the stand-in for a run: answers by host method (overriding its own answers for every call of that
/// method), online parameters by name, days added to the count since the first launch, messages to send later, and
/// how its adverts behave.
/// With no profile the stand-in gives its own answers.
/// </summary>
public sealed record HostProfile
{
    public static HostProfile Empty { get; } = new();

    /// <summary>The answer of a host method by its name: a bool, int, long, float or text, as the method gives.</summary>
    public IReadOnlyDictionary<string, object?> Answers { get; init; } = new Dictionary<string, object?>();

    /// <summary>The online parameters, by name; one that is absent reads as the empty text.</summary>
    public IReadOnlyDictionary<string, string> Online { get; init; } = new Dictionary<string, string>();

    /// <summary>Days added to the days since the first launch, to play a later day through.</summary>
    public int DayOffset { get; init; }

    public IReadOnlyList<TimedHostMessage> Messages { get; init; } = [];

    /// <summary>The account server's folder, relative to the host folder; null for "server" in the host folder.</summary>
    public string? AccountServer { get; init; }

    /// <summary>Scripted answers of the account service.</summary>
    public AccountScript AccountAnswers { get; init; } = AccountScript.Empty;
    public HostAdvertProfile Adverts { get; init; } = HostAdvertProfile.Default;
}
