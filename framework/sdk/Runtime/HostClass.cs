using GameFramework;

namespace VantSDK.Runtime;

/// <summary>
/// The handle of one host class: its one object, made when the handle is made. Calls are static calls on the
/// class with the arguments boxed as their exact bridge types; a class or method the host lacks is logged as an
/// error and the call gives its default, as the bridge has no error path of its own.
/// </summary>
public sealed class HostClass
{
    private readonly IHostClassObject? _object;

    public HostClass(string className)
    {
        ClassName = className;
        _object = HostRuntime.Create(className);
        if (_object is null)
            CLog.Error("The host layer has no class " + className);
    }

    public string ClassName { get; }

    /// <summary>Calls a static method of the class; the method's default result when the class has no such method.</summary>
    public object? CallStatic(string method, IReadOnlyList<HostType> parameterTypes, HostType resultType, object?[] args)
    {
        Type[] types = [.. parameterTypes.Select(t => t.ClrType())];
        if (_object is not null && _object.TryCallStatic(method, types, resultType.ClrType(), args, out object? result))
            return result;
        if (_object is not null)
            CLog.Error($"The host class {ClassName} has no static method {resultType} {method}({string.Join(", ", parameterTypes)})");
        return resultType.Default();
    }
}
