namespace VantSDK.Runtime;

/// <summary>
/// One object of a host class, made once per class name through its constructor without arguments. The bridge
/// calls the class's static methods through it, matched by name and exact parameter and result types.
/// </summary>
public interface IHostClassObject
{
    /// <summary>Calls the static method; false when the class has no method of that name taking exactly these types and giving this result type.</summary>
    bool TryCallStatic(string method, IReadOnlyList<Type> parameterTypes, Type resultType, object?[] args, out object? result);
}
