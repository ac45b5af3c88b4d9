using Easel.Archives;
using RiduruvOzazeziz.ContentBuilder.Packing;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

public sealed class TemplateArchivesTests : IDisposable
{
    private readonly TempFolder _ui = new();

    public void Dispose() => _ui.Dispose();

    private void Write(string path, string json)
    {
        string file = Path.Combine(_ui.Path, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    [Fact]
    public void Each_template_gets_an_archive_that_also_holds_every_template_it_nests_once()
    {
        Write("home/MainUI", """{ "name": "MainUI", "children": [ { "template": "common/button" }, { "name": "Panel", "children": [ { "template": "common/button" } ] } ] }""");
        Write("common/button", """{ "name": "Button", "components": [ { "type": "Text", "fields": { "template": "not a nested one" } } ], "children": [ { "template": "common/icon" } ] }""");
        Write("common/icon", """{ "name": "Icon" }""");

        Dictionary<string, PackedArchive> archives = TemplateArchives.Pack(_ui.Path).ToDictionary(b => b.Name, b => PackedArchive.Read(b.Archive, b.Name));

        Assert.Equal(["ui/common/button.prefab.varek3d", "ui/common/icon.prefab.varek3d", "ui/home/mainui.prefab.varek3d"], archives.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(["home/mainui", "common/button", "common/icon"], archives["ui/home/mainui.prefab.varek3d"].AssetNames);
        Assert.Equal(["common/button", "common/icon"], archives["ui/common/button.prefab.varek3d"].AssetNames);
        Assert.All(archives.Values.SelectMany(a => a.Entries), e => Assert.Equal(AssetKind.Template, e.Kind));
    }

    [Fact]
    public void A_template_that_nests_a_missing_one_is_refused_naming_both()
    {
        Write("home/MainUI", """{ "name": "MainUI", "children": [ { "template": "common/gone" } ] }""");

        var error = Assert.Throws<InvalidDataException>(() => TemplateArchives.Pack(_ui.Path).ToList());
        Assert.Contains("home/MainUI", error.Message);
        Assert.Contains("common/gone", error.Message);
    }
}
