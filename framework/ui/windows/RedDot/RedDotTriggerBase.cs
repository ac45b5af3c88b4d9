namespace GameFramework.RedDot;

/// <summary>Decides whether the badges of one red-dot type show. The game derives one per type and marks it with <see cref="RedDotTrigger"/>.</summary>
public class RedDotTriggerBase
{
    /// <summary>Whether the dot shows, given what the game passed to <see cref="RedDotModule.NotifyAll"/>; the base says no.</summary>
    public virtual bool ShowRedDot(RedDotArgsBase? args) => false;
}
