using Easel.Diagnostics;
using Easel.Scenes;

namespace Easel.UI;

/// <summary>
/// A control's value-changed event. Listeners add up and run in the order they were added; one that throws
/// is logged and the others still run.
/// </summary>
public sealed class ValueEvent<T> : ICloneRemappable
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>A copied control keeps the listeners added in code, as a copied button does.</summary>
    public object CloneInto(CloneMap map)
    {
        var copy = new ValueEvent<T>();
        copy._listeners.AddRange(_listeners);
        return copy;
    }

    public void Invoke(T value)
    {
        foreach (Action<T> listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                PlatformLog.Exception(e, $"a listener of a {typeof(T).Name} change");
            }
        }
    }
}
