using System.Runtime.CompilerServices;

namespace GameFramework.ObjectPool;

/// <summary>
/// One pooled object: a target instance under a name. The pool sets <see cref="LastUseTime"/> at every
/// spawn and unspawn, never releases a locked object while it runs, and releases lower priorities first.
/// </summary>
public abstract class ObjectBase
{
    private int _hashCode;

    protected ObjectBase(object target)
        : this(null, target, false, 0)
    {
    }

    protected ObjectBase(string? name, object target)
        : this(name, target, false, 0)
    {
    }

    protected ObjectBase(string? name, object target, bool locked)
        : this(name, target, locked, 0)
    {
    }

    protected ObjectBase(string? name, object target, int priority)
        : this(name, target, false, priority)
    {
    }

    /// <exception cref="GameFrameworkException">No target.</exception>
    protected ObjectBase(string? name, object target, bool locked, int priority)
    {
        if (target is null)
            throw new GameFrameworkException($"Target '{name ?? string.Empty}' is invalid.");
        Name = name ?? string.Empty;
        Target = target;
        Locked = locked;
        Priority = priority;
        LastUseTime = Easel.Time.WallNow;
    }

    /// <summary>The name under which the pool spawns the object.</summary>
    public string Name { get; }

    public object Target { get; }

    public bool Locked { get; internal set; }

    public int Priority { get; internal set; }

    public DateTime LastUseTime { get; internal set; }

    /// <summary>The target's identity hash unless set; computed once.</summary>
    public virtual int HashCode
    {
        get
        {
            if (_hashCode == 0)
                _hashCode = RuntimeHelpers.GetHashCode(Target);
            return _hashCode;
        }
        set => _hashCode = value;
    }

    /// <summary>Called each time the object is handed out.</summary>
    protected internal virtual void OnSpawned()
    {
    }

    /// <summary>Called each time the object is given back.</summary>
    protected internal virtual void OnUnspawned()
    {
    }

    /// <summary>Called once, when the pool drops the object: disposes of the target.</summary>
    protected internal abstract void ReleaseTarget();
}
