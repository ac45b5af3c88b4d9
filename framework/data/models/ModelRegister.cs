namespace GameFramework;

/// <summary>Marks a data model class for the game of this name; the model pool creates it only for the current game.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ModelRegister(string gameName) : Attribute
{
    public string GameName { get; } = gameName;
}
