namespace Easel.Routines;

/// <summary>
/// What a routine may yield. Yielding null (or anything not listed) resumes on the next frame; yielding
/// another enumerator runs it to its end first; yielding a <see cref="Routine"/> waits until it ends.
/// </summary>
public abstract class RoutineWait
{
    /// <summary>True once the routine may go on; called once per frame, in the routines phase.</summary>
    internal abstract bool IsDone();
}

/// <summary>Resumes after the given seconds of scaled game time: never while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : RoutineWait
{
    private double? _until;

    internal override bool IsDone()
    {
        _until ??= Time.TimeSinceStart + seconds;
        return Time.TimeSinceStart >= _until.Value;
    }

    internal void Begin() => _until = Time.TimeSinceStart + seconds;
}

/// <summary>Resumes after the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : RoutineWait
{
    private double? _until;

    internal override bool IsDone()
    {
        _until ??= Time.RealtimeSinceStartup + seconds;
        return Time.RealtimeSinceStartup >= _until.Value;
    }

    internal void Begin() => _until = Time.RealtimeSinceStartup + seconds;
}

/// <summary>Resumes at the end of the current frame, after rendering.</summary>
public sealed class WaitForEndOfFrame : RoutineWait
{
    internal override bool IsDone() => true;
}

/// <summary>Resumes on the first frame on which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    internal override bool IsDone() => condition();
}

/// <summary>Resumes on the first frame on which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    internal override bool IsDone() => !condition();
}
