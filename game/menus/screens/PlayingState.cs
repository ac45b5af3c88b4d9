namespace RiduruvOzazeziz;

/// <summary>The two lists of my works.</summary>
public enum PlayingState
{
    IsPlaying = 0,
    HasFinished = 1,
}
