namespace Easel.Templates;

/// <summary>A template that cannot be built: names the file and the place in it.</summary>
public sealed class TemplateException(string file, string path, string problem)
    : Exception($"{file}: {path}: {problem}")
{
    public string File { get; } = file;

    /// <summary>Where in the document, as a JSON path ("$.children[0].components[1].fields.color").</summary>
    public string JsonPath { get; } = path;

    public string Problem { get; } = problem;
}
