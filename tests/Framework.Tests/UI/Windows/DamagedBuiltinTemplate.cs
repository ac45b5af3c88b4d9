using Easel.Assets;
using Easel.Templates;

namespace GameFramework.Tests.UI.Windows;

/// <summary>A copy of one shipped built-in template with a piece cut out, in a folder of its own that goes afterwards.</summary>
public sealed class DamagedBuiltinTemplate : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("builtin-").FullName;

    /// <param name="path">The template's path among the built-in resources ("UI/ConfirmUI").</param>
    /// <param name="cuts">Texts of the shipped file to leave out, each found exactly as written.</param>
    public DamagedBuiltinTemplate(string path, params string[] cuts)
    {
        string text = File.ReadAllText(Path.Combine(BuiltinResources.Root, path + ".json"));
        foreach (string cut in cuts)
        {
            Assert.Contains(cut, text, StringComparison.Ordinal);
            text = text.Replace(cut, "", StringComparison.Ordinal);
        }
        string file = Path.Combine(_folder, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Where the damaged copy is read from.</summary>
    public ITemplateProvider Source => new FolderTemplateProvider(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
