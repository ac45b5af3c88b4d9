namespace GameFramework;

/// <summary>One row of a configuration table; its columns are public read-write properties named as in the table's JSON.</summary>
public abstract class BaseConfig
{
    /// <summary>The row's key in its table: one of its own columns, an integer one boxed.</summary>
    public virtual object? UniqueID => throw new NotImplementedException($"{GetType().Name} names no key column.");
}
