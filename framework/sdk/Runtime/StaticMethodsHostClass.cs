using System.Reflection;
using System.Runtime.ExceptionServices;

namespace VantSDK.Runtime;

/// <summary>A host class written in C#: its public static methods answer the bridge's calls, found once per signature.</summary>
public sealed class StaticMethodsHostClass(Type type) : IHostClassObject
{
    private readonly Dictionary<string, MethodInfo?> _methods = [];

    public Type Type { get; } = type;

    public bool TryCallStatic(string method, IReadOnlyList<Type> parameterTypes, Type resultType, object?[] args, out object? result)
    {
        result = null;
        MethodInfo? target = Find(method, parameterTypes, resultType);
        if (target is null)
            return false;
        try
        {
            result = target.Invoke(null, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // The host's own failure, not the bridge's: it reaches the caller as thrown.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        return true;
    }

    private MethodInfo? Find(string method, IReadOnlyList<Type> parameterTypes, Type resultType)
    {
        string key = method + "(" + string.Join(",", parameterTypes.Select(t => t.Name)) + ")" + resultType.Name;
        if (!_methods.TryGetValue(key, out MethodInfo? found))
        {
            found = Type.GetMethod(method, BindingFlags.Public | BindingFlags.Static, null, [.. parameterTypes], null);
            if (found is not null && found.ReturnType != resultType)
                found = null;
            _methods[key] = found;
        }
        return found;
    }
}
