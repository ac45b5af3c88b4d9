using System.Reflection;
using Easel.Diagnostics;
using Easel.Scenes;

namespace Easel.Templates;

/// <summary>
/// An event whose listeners come from a template: each is a method marked <see cref="TemplateCallableAttribute"/>
/// on a component inside the same template, with at most one argument fixed in the template. Listeners added in
/// code with <see cref="AddListener"/> run after them.
/// </summary>
public sealed class PersistentEvent : ICloneRemappable
{
    private readonly List<(Component Target, MethodInfo Method, object? Argument)> _calls = [];
    private Action? _listeners;

    public int PersistentCount => _calls.Count;

    internal void AddPersistent(Component target, MethodInfo method, object? argument) => _calls.Add((target, method, argument));

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke()
    {
        foreach ((Component target, MethodInfo method, object? argument) in _calls.ToArray())
        {
            if (target.IsDestroyed)
                continue;
            try
            {
                method.Invoke(target, method.GetParameters().Length == 0 ? null : [argument]);
            }
            catch (TargetInvocationException e)
            {
                PlatformLog.Exception(e.InnerException ?? e, $"{target.GetType().Name}.{method.Name} from a template event");
            }
        }
        _listeners?.Invoke();
    }

    /// <summary>A copy whose template calls point at the copies of their targets.</summary>
    public object CloneInto(CloneMap map)
    {
        var copy = new PersistentEvent { _listeners = _listeners };
        foreach ((Component target, MethodInfo method, object? argument) in _calls)
            copy._calls.Add((map.Remap(target), method, argument));
        return copy;
    }
}
