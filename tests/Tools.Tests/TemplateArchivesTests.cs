/*
 * Checks how template JSON files are packed into archives. Each test writes its templates into a
 * temporary content folder and runs TemplateArchives.Pack over it; one reads the archives back to
 * compare names and contents, the other expects a refusal. xUnit creates a new instance for each
 * test, so their folders stay apart.
 */
using Easel.Archives;
using RiduruvOzazeziz.ContentBuilder.Packing;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

public sealed class TemplateArchivesTests : IDisposable
{
    private readonly TempFolder _content = new();

    public void Dispose() => _content.Dispose();

    private void Write(string path, string json)
    {
        string file = Path.Combine(_content.Path, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    [Fact]
    public void Each_interface_and_effect_template_gets_an_archive_that_also_holds_every_template_it_nests_once()
    {
        // Button is nested twice, directly and inside Panel, and Icon is reached only through
        // Button. The references also differ in case from the file names, so they must be matched
        // without regard to case.
        Write("ui/home/MainUI", """{ "name": "MainUI", "children": [ { "template": "UI/Common/Button" }, { "name": "Panel", "children": [ { "template": "UI/Common/Button" } ] } ] }""");
        // The "template" inside a component's fields is plain data; following it would lead to a
        // template that does not exist.
        Write("ui/common/button", """{ "name": "Button", "components": [ { "type": "Text", "fields": { "template": "not a nested one" } } ], "children": [ { "template": "UI/Common/Icon" } ] }""");
        Write("ui/common/icon", """{ "name": "Icon" }""");
        Write("effect/UI/Burst", """{ "name": "Burst" }""");
        Write("other/not_a_template", """{ "name": "Elsewhere" }""");

        Dictionary<string, PackedArchive> archives = TemplateArchives.Pack(_content.Path).ToDictionary(b => b.Name, b => PackedArchive.Read(b.Archive, b.Name));

        Assert.Equal(["effect/ui/burst.prefab.varek3d", "ui/common/button.prefab.varek3d", "ui/common/icon.prefab.varek3d", "ui/home/mainui.prefab.varek3d"],
            archives.Keys.Order(StringComparer.Ordinal));
        // The comparison is ordered: the template itself comes first, then the nested ones as they
        // are met.
        Assert.Equal(["ui/home/mainui", "ui/common/button", "ui/common/icon"], archives["ui/home/mainui.prefab.varek3d"].AssetNames);
        Assert.Equal(["ui/common/button", "ui/common/icon"], archives["ui/common/button.prefab.varek3d"].AssetNames);
        Assert.All(archives.Values.SelectMany(a => a.Entries), e => Assert.Equal(AssetKind.Template, e.Kind));
    }

    [Fact]
    public void A_template_that_nests_a_missing_one_is_refused_naming_both()
    {
        Write("ui/home/MainUI", """{ "name": "MainUI", "children": [ { "template": "UI/Common/Gone" } ] }""");

        // ToList runs through the whole result inside the lambda, so the exception surfaces here
        // even if the archives are produced lazily.
        var error = Assert.Throws<InvalidDataException>(() => TemplateArchives.Pack(_content.Path).ToList());
        Assert.Contains("ui/home/MainUI", error.Message);
        Assert.Contains("UI/Common/Gone", error.Message);
    }
}
