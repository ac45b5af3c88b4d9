namespace VantSDK.Runtime;

/// <summary>
/// The host classes this process knows, by their full names. The desktop stand-in registers its classes here at
/// start; the bridge makes one object of a class on first use (<see cref="HostClass"/>). A name that nobody
/// registered has no host: every call to it logs an error and gives the default.
/// </summary>
public static class HostRuntime
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Func<IHostClassObject>> Classes = [];

    /// <summary>Registers a class written in C#: its constructor without arguments makes the object, its public static methods answer.</summary>
    public static void Register<T>(string className) where T : new() =>
        Register(className, () =>
        {
            _ = new T();
            return new StaticMethodsHostClass(typeof(T));
        });

    /// <summary>Registers a host class by the factory of its one object.</summary>
    public static void Register(string className, Func<IHostClassObject> create)
    {
        lock (Gate)
            Classes[className] = create;
    }

    public static bool IsRegistered(string className)
    {
        lock (Gate)
            return Classes.ContainsKey(className);
    }

    /// <summary>A new object of the named class, or null when no host registered it.</summary>
    internal static IHostClassObject? Create(string className)
    {
        Func<IHostClassObject>? create;
        lock (Gate)
            Classes.TryGetValue(className, out create);
        return create?.Invoke();
    }

    /// <summary>Forgets every registration; for tests that install another host.</summary>
    public static void Clear()
    {
        lock (Gate)
            Classes.Clear();
    }
}
