namespace GameFramework.Fsm;

/// <summary>What the state-machine module needs of a machine whatever its owner type.</summary>
public abstract class FsmBase
{
    protected FsmBase(string? name) => Name = name ?? string.Empty;

    /// <summary>The machine's name; empty for an unnamed machine.</summary>
    public string Name { get; }

    /// <summary>The declared owner type, not the owner object's run-time class.</summary>
    public abstract Type OwnerType { get; }

    public abstract int FsmStateCount { get; }

    public abstract bool IsRunning { get; }

    public abstract bool IsDestroyed { get; }

    /// <summary>The full type name of the current state's class, or null when not running.</summary>
    public abstract string? CurrentStateName { get; }

    public abstract float CurrentStateTime { get; }

    /// <summary>The machine's key in the module and its name in messages: the owner type's full name, then "." and the name when there is one.</summary>
    public string FullName => Utility.Text.GetFullName(OwnerType, Name);

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
