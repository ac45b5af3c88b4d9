namespace GameFramework;

/// <summary>A named data slot, kept by state machines as it is; they never look inside.</summary>
public abstract class Variable
{
    /// <summary>The type of the value held.</summary>
    public abstract Type Type { get; }

    public abstract object? GetValue();

    public abstract void SetValue(object? value);

    public abstract void Reset();
}

/// <summary>A data slot holding one value of type T.</summary>
public sealed class Variable<T> : Variable
{
    public T? Value { get; set; }

    public override Type Type => typeof(T);

    public override object? GetValue() => Value;

    public override void SetValue(object? value) => Value = (T?)value;

    public override void Reset() => Value = default;
}
