/*
 * Carries the patch step's progress and outcome to listeners: PatchManager gets a new argument
 * object from a Create method for each start, doing, success or failure notice and raises the
 * matching event with it.
 */
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// Eight values stand against the step's seven states, so a status cannot be taken as a state's
/// index.
/// </summary>
public enum PatchDownStatus
{
    Start = 0,
    RequestGameVersion = 1,
    ReadLocalPatchManifest = 2,
    GetWebPatchManifest = 3,
    CheckDownPatchManifest = 4,
    DownPatchManifest = 5,
    VerifyPatchManifest = 6,
    Complete = 7,
}

/// <summary>Download progress of the patch step.</summary>
public sealed class DownPatchInfo
{
    /// <summary>Bytes a second, as the download manager measures it.</summary>
    public float DownSpped { get; set; }

    public int Total { get; set; }

    public int DownTaskOverCount { get; set; }
}

public sealed class PatchUpdateStartEventArgs : GameFrameworkEventArgs
{
    public static PatchUpdateStartEventArgs Create() => new();

    public override void Clear()
    {
    }
}

public sealed class PatchUpdateDoingEventArgs : GameFrameworkEventArgs
{
    public PatchDownStatus patchDownStatus { get; private set; }

    /// <summary>
    /// Null when a state calls PatchManager.Doing with a status alone, so handlers must check it
    /// before reading progress.
    /// </summary>
    public DownPatchInfo? downPatchInfo { get; private set; }

    public static PatchUpdateDoingEventArgs Create(PatchDownStatus status, DownPatchInfo? info) => new() { patchDownStatus = status, downPatchInfo = info };

    public override void Clear()
    {
    }
}

public sealed class PatchUpdateSuccessEventArgs : GameFrameworkEventArgs
{
    public static PatchUpdateSuccessEventArgs Create() => new();

    public override void Clear()
    {
    }
}

public sealed class PatchUpdateFailureEventArgs : GameFrameworkEventArgs
{
    public string? ErrorMessage { get; private set; }

    public static PatchUpdateFailureEventArgs Create(string? errorMessage) => new() { ErrorMessage = errorMessage };

    /// <summary>
    /// Drops the text, so a handler that needs the message later should keep the string, not this
    /// object.
    /// </summary>
    public override void Clear() => ErrorMessage = null;
}
