using System.Collections.Concurrent;
using System.Reflection;

namespace VantSDK.NewReport.JsonProperties;

/// <summary>
/// The base of every event record: the game's name, which each record carries, and the two operations that reuse
/// a record. The record's class name is its event id and its public properties are the event's keys.
/// </summary>
public abstract class NewReportJsonPropertiesBase : NewReportJsonProperties
{
    private const string GameNameKey = "game_name";

    // Each record class's public properties but the game's name, found once per class.
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> ClearedProperties = new();

    public virtual string game_name { get; set; } = "";

    /// <summary>Resets every public property of the record's class but the game's name: texts to "", everything else to its default.</summary>
    public virtual void ClearProperties()
    {
        foreach (PropertyInfo property in ClearedProperties.GetOrAdd(GetType(), FindClearedProperties))
            property.SetValue(this, property.PropertyType == typeof(string) ? "" : DefaultOf(property.PropertyType));
    }

    /// <summary>The event id: the record's class name as declared, without its namespace.</summary>
    public virtual string GetEventKey() => GetType().Name;

    private static PropertyInfo[] FindClearedProperties(Type type) =>
        [.. type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.Name != GameNameKey && p.CanWrite && p.GetIndexParameters().Length == 0)];

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
