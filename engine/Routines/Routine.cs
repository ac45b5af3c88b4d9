using System.Collections;
using Easel.Diagnostics;
using Easel.Scenes;

namespace Easel.Routines;

/// <summary>
/// A running routine: a stack of enumerators (nested routines) and what the top one waits for.
/// An exception inside a routine is logged and ends that routine only.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waitingFor;
    private int _yieldFrame;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component? Owner { get; }

    public bool IsFinished { get; private set; }

    internal bool WaitsForEndOfFrame => _waitingFor is WaitForEndOfFrame;

    public void Stop()
    {
        IsFinished = true;
        _stack.Clear();
        _waitingFor = null;
    }

    /// <summary>True when what the routine waits for has happened. Only the end of the frame comes within the frame of the yield.</summary>
    internal bool IsReady() => (WaitsForEndOfFrame || Time.FrameCount > _yieldFrame) && _waitingFor switch
    {
        null => true,
        RoutineWait wait => wait.IsDone(),
        Routine other => other.IsFinished,
        _ => true,
    };

    /// <summary>Runs the routine until its next wait or its end.</summary>
    internal void Step()
    {
        _waitingFor = null;
        _yieldFrame = Time.FrameCount;
        while (!IsFinished)
        {
            IEnumerator top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                PlatformLog.Exception(e, $"Routine of {Owner?.ToString() ?? "the engine"}");
                Stop();
                return;
            }
            if (IsFinished)
                return; // stopped from inside its own step
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    IsFinished = true;
                    return;
                }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case WaitForSeconds seconds:
                    seconds.Begin();
                    _waitingFor = seconds;
                    return;
                case WaitForSecondsRealtime seconds:
                    seconds.Begin();
                    _waitingFor = seconds;
                    return;
                default:
                    _waitingFor = top.Current;
                    return;
            }
        }
    }
}
