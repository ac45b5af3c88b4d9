namespace GameFramework.RedDot;

/// <summary>Marks a trigger class: the game it belongs to and the red-dot type it decides.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RedDotTrigger(string gameName, int redDotType) : Attribute
{
    public string GameName { get; } = gameName;

    public int RedDotType { get; } = redDotType;
}
