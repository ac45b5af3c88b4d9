using VantSDK.Runtime;

namespace VantSDK.Testing;

/// <summary>One host call as the host received it.</summary>
public sealed record HostCallRecord(string ClassName, string Method, IReadOnlyList<Type> ParameterTypes, Type ResultType, object?[] Args);

/// <summary>
/// A host for tests: it stands in for all four host classes, answers every call (from <see cref="Answers"/> by
/// method name, else the result type's default) and records each call with its exact argument types.
/// </summary>
public sealed class RecordingHost
{
    private readonly object _gate = new();
    private readonly List<HostCallRecord> _calls = [];

    private RecordingHost()
    {
    }

    /// <summary>
    /// Answers by host method name: a value of the method's result type, a <see cref="Func{TResult}"/> asked at each
    /// call, or a <see cref="Func{T, TResult}"/> given the call's arguments (an online parameter by its name).
    /// </summary>
    public Dictionary<string, object?> Answers { get; } = [];

    public IReadOnlyList<HostCallRecord> Calls
    {
        get
        {
            lock (_gate)
                return _calls.ToArray();
        }
    }

    /// <summary>How many host objects the bridge made (one per class on first use).</summary>
    public int ObjectsMade { get; private set; }

    /// <summary>Registers a new recording host under the four class names, forgetting the bridge's handles to any earlier host.</summary>
    public static RecordingHost Install()
    {
        var host = new RecordingHost();
        HostRuntime.Clear();
        AndroidClass.ResetForTests();
        foreach (string name in AndroidClass.ClassNames)
            HostRuntime.Register(name, () =>
            {
                host.ObjectsMade++;
                return new RecordingClass(host, name);
            });
        return host;
    }

    public void ClearCalls()
    {
        lock (_gate)
            _calls.Clear();
    }

    private sealed class RecordingClass(RecordingHost host, string className) : IHostClassObject
    {
        public bool TryCallStatic(string method, IReadOnlyList<Type> parameterTypes, Type resultType, object?[] args, out object? result)
        {
            lock (host._gate)
                host._calls.Add(new HostCallRecord(className, method, parameterTypes, resultType, args));
            result = !host.Answers.TryGetValue(method, out object? answer)
                ? resultType.IsValueType && resultType != typeof(void) ? Activator.CreateInstance(resultType) : null
                : answer switch
                {
                    Func<object?> ask => ask(),
                    Func<object?[], object?> askWith => askWith(args),
                    _ => answer,
                };
            return true;
        }
    }
}
