namespace Easel;

/// <summary>The phases of one frame, in the order the loop runs them.</summary>
public enum FramePhase
{
    /// <summary>Platform events are polled; focus and quit reach the components.</summary>
    Input,

    /// <summary>Pointer events are raycast and sent to the interface.</summary>
    EventSystem,

    /// <summary>Zero or more fixed steps of <see cref="Timing.FrameTime.FixedDeltaTime"/>.</summary>
    FixedUpdate,

    /// <summary>Start for new components, then every update.</summary>
    Update,

    /// <summary>Routines resume, then continuations posted to the main thread run.</summary>
    Routines,

    Tweens,

    LateUpdate,

    /// <summary>Destroys requested during the frame, then a requested scene load.</summary>
    Destroy,

    /// <summary>Interface layout is brought up to date.</summary>
    Layout,

    /// <summary>The back buffer is cleared, drawn, optionally read back, and presented.</summary>
    Render,

    /// <summary>Routines waiting for the end of the frame resume.</summary>
    EndOfFrame,
}
