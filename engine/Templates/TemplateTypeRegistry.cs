using System.Reflection;
using Easel.Scenes;

namespace Easel.Templates;

/// <summary>
/// The types a template may name: components it may create, plain data records it may fill, and asset types it
/// may name by key (a sprite by its atlas path). Nothing outside the registry can be made or called by a template.
/// </summary>
public sealed class TemplateTypeRegistry
{
    private readonly Dictionary<string, Type> _components = new(StringComparer.Ordinal);
    private readonly HashSet<Type> _data = [];
    private readonly Dictionary<Type, Func<string, object?>> _assets = [];

    /// <summary>The registry the program's templates are built with; each layer adds its own types at start.</summary>
    public static TemplateTypeRegistry Shared { get; } = new();

    public TemplateTypeRegistry RegisterComponent<T>() where T : Component, new() => RegisterComponent(typeof(T));

    public TemplateTypeRegistry RegisterComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw new ArgumentException($"'{type.FullName}' is not a component with a parameterless constructor.", nameof(type));
        if (_components.TryGetValue(type.Name, out Type? existing) && existing != type)
            throw new ArgumentException($"Two component types are called '{type.Name}': {existing.FullName} and {type.FullName}.", nameof(type));
        _components[type.Name] = type;
        return this;
    }

    /// <summary>A plain record type that template fields may hold (an outlet entry); filled member by member.</summary>
    public TemplateTypeRegistry RegisterData<T>() where T : class, new()
    {
        _data.Add(typeof(T));
        return this;
    }

    /// <summary>An asset type that a template names by a key string, turned into the asset by <paramref name="resolve"/>.</summary>
    public TemplateTypeRegistry RegisterAsset<T>(Func<string, T?> resolve) where T : class
    {
        _assets[typeof(T)] = resolve;
        return this;
    }

    public Type? FindComponent(string name) => _components.GetValueOrDefault(name);

    public bool IsComponent(Type type) => _components.TryGetValue(type.Name, out Type? known) && known == type;

    public bool IsData(Type type) => _data.Contains(type);

    public Func<string, object?>? FindAssetResolver(Type type) => _assets.GetValueOrDefault(type);

    public IEnumerable<Type> Components => _components.Values;

    /// <summary>A method a template may call: marked callable, on a registered component, with at most one argument.</summary>
    public MethodInfo? FindCallable(Type componentType, string method) =>
        IsComponent(componentType)
            ? componentType.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .FirstOrDefault(m => m.Name == method && m.GetCustomAttribute<TemplateCallableAttribute>() is not null && m.GetParameters().Length <= 1)
            : null;
}
