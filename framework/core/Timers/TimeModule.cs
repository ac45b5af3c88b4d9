namespace GameFramework;

/// <summary>The module clock, countdowns and loop and frame timers.</summary>
public sealed class TimeModule : SeamModule
{
    public override int GetPriority() => 60;
}
