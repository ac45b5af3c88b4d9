namespace GameFramework.Resources;

/// <summary>An object template read out of an archive: its JSON text, built into an object tree on the main thread.</summary>
public sealed class TemplateDocument(string name, string json)
{
    /// <summary>The asset's name, which errors in the document are reported under.</summary>
    public string Name { get; } = name;

    public string Json { get; } = json;
}
