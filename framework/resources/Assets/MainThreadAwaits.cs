using Easel;

namespace GameFramework.Resources;

/// <summary>
/// Keeps the loads' awaits on the main thread whatever context their caller had (a test runner's, say): called
/// first in an async method, it makes the engine's main-thread context current, so every await in the method
/// continues there. The method's builder puts the caller's context back when the method first returns.
/// </summary>
internal static class MainThreadAwaits
{
    public static void Capture()
    {
        // No thread check: the engine learns its thread anew each frame, so before the first frame of a test the
        // thread it knows may be another one; the context is what decides where the awaits go on.
        if (Engine.Current is { } engine && SynchronizationContext.Current != engine.MainThread)
            SynchronizationContext.SetSynchronizationContext(engine.MainThread);
    }
}
