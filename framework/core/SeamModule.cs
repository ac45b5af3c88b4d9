namespace GameFramework;

/// <summary>
/// A module whose own work is not in the game yet: it reports ready as soon as it is initialised and
/// does nothing each frame, so that start-up and shutdown run through it in its priority place.
/// </summary>
public abstract class SeamModule : GameFrameModule
{
    public override void InitModule()
    {
        IsInitialized = true;
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule()
    {
    }

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
    }

    public override void CloseModule() => IsInitialized = false;
}
