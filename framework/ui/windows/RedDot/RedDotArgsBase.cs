namespace GameFramework.RedDot;

/// <summary>Base of what the game passes to its triggers through <see cref="RedDotModule.NotifyAll"/>; a trigger casts it to its own kind.</summary>
public class RedDotArgsBase;
