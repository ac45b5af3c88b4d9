namespace GameFramework;

/// <summary>Base of the game's logic controls: one instance per control type, created on first use and kept for the process.</summary>
public abstract class ControlBase<T> where T : class, new()
{
    private static T? instance;

    public static T I => instance ??= new T();
}
