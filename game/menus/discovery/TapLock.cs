namespace RiduruvOzazeziz;

/// <summary>
/// The guard of a navigation tap: a guarded tap locks it, and it frees itself once its owner's per-frame ticks have
/// added up more than its re-arm time of game time, so a quick second tap opens nothing twice.
/// </summary>
internal sealed class TapLock(float rearmSeconds)
{
    public bool canBeClick { get; private set; } = true;

    /// <summary>Game seconds gathered while locked.</summary>
    public float timeCount { get; private set; }

    /// <summary>True, and locked, when the tap may go ahead.</summary>
    public bool TryTake()
    {
        if (!canBeClick)
            return false;
        canBeClick = false;
        return true;
    }

    /// <summary>One frame of the owner's per-frame handle.</summary>
    public void Tick(float deltaTime)
    {
        if (canBeClick)
            return;
        timeCount += deltaTime;
        if (timeCount > rearmSeconds)
        {
            timeCount = 0f;
            canBeClick = true;
        }
    }
}
