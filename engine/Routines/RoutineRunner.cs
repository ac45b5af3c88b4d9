using System.Collections;
using Easel.Scenes;

namespace Easel.Routines;

/// <summary>Keeps the engine's running routines and resumes them in the routines and end-of-frame phases.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _resuming = [];

    public int Count => _routines.Count;

    internal Routine Start(Component? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner is not null)
        {
            if (!owner.SceneObject.ActiveInHierarchy)
                throw new InvalidOperationException($"A routine cannot start on '{owner.Name}': the object is inactive.");
            (owner.Routines ??= []).Add(routine);
        }
        routine.Step();
        if (!routine.IsFinished)
            _routines.Add(routine);
        else
            owner?.Routines?.Remove(routine);
        return routine;
    }

    /// <summary>Starts a routine that belongs to no component; it runs until it ends or is stopped.</summary>
    public Routine Start(IEnumerator body) => Start(null, body);

    /// <summary>Resumes every routine that is ready, except those waiting for the end of the frame.</summary>
    internal void Resume() => ResumeWhere(static r => !r.WaitsForEndOfFrame);

    internal void ResumeEndOfFrame() => ResumeWhere(static r => r.WaitsForEndOfFrame);

    private void ResumeWhere(Func<Routine, bool> phaseFilter)
    {
        // Routines started while resuming begin with their own first step; they are resumed next frame. The list
        // of those to resume is kept for the next frame (a routine that runs frames itself gets one of its own).
        List<Routine> batch = _resuming.Count == 0 ? _resuming : [];
        batch.AddRange(_routines);
        try
        {
            foreach (Routine routine in batch)
            {
                if (routine.IsFinished || !phaseFilter(routine) || !routine.IsReady())
                    continue;
                routine.Step();
            }
        }
        finally
        {
            batch.Clear();
        }
        _routines.RemoveAll(r =>
        {
            if (!r.IsFinished)
                return false;
            r.Owner?.Routines?.Remove(r);
            return true;
        });
    }

    internal void StopAll()
    {
        foreach (Routine routine in _routines)
            routine.Stop();
        _routines.Clear();
    }
}
