/*
 * Checks the rules that WindowTemplateRules.Check adds to template validation. The first test
 * writes small templates, faulty ones and one sound, into a temporary folder, validates them
 * together and compares the problems found for each path; the second runs the same check over the
 * shipped templates. The constructor must register the framework's template types first, in the
 * same shared registry that the validator is given.
 */
using Easel.Templates;
using Easel.Testing;

namespace GameFramework.Tests.UI.Windows;

public sealed class TemplateRulesTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("template-rules").FullName;

    public TemplateRulesTests() => FrameworkTemplateTypes.Register(TemplateTypeRegistry.Shared);

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The path may contain folders: "UI/Twice" becomes Twice.json in a UI subfolder, which has to
    /// be created before the file can be written.
    /// </summary>
    private void Write(string path, string json)
    {
        string file = Path.Combine(_folder, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    /// <summary>
    /// Builds one outlet entry as JSON. The two dollar signs make double braces the placeholders,
    /// so single braces stay literal.
    /// </summary>
    private static string Outlet(string name, string path) => $$"""{ "Name": "{{name}}", "Object": { "ref": "{{path}}" } }""";

    [Fact]
    public void The_check_names_repeated_outlets_outlets_naming_no_child_and_what_the_root_and_confirm_templates_lack()
    {
        // Takes the layer names from the enum, so a new layer does not break this test. UIAlert is
        // left out on purpose, and Loading is not an enum name, which gives the two problems
        // expected for the root.
        string nodes = string.Join(", ", Enum.GetNames<EUINode>().Where(n => n != "UIAlert").Select(n => $$"""{ "name": "{{n}}" }"""));
        Write("UI/UIRoot", $$"""{ "name": "UIRoot", "children": [ {{nodes}} ] }""");
        // The three buttons are there and content is not. They all point at the same child, which
        // is allowed: only a repeated name is a problem.
        Write("UI/ConfirmUI", $$"""
            { "components": [ { "type": "UIOutlet", "fields": { "OutletInfos": [ {{Outlet("btnTrue", "a")}}, {{Outlet("btnFalse", "a")}}, {{Outlet("btnReconnect", "a")}} ] } } ],
              "children": [ { "name": "a" } ] }
            """);
        Write("UI/Twice", $$"""{ "components": [ { "type": "UIOutlet", "fields": { "OutletInfos": [ {{Outlet("x", "a")}}, {{Outlet("x", "a")}} ] } } ], "children": [ { "name": "a" } ] }""");
        Write("UI/Nowhere", $$"""{ "components": [ { "type": "UIOutlet", "fields": { "OutletInfos": [ {{Outlet("x", "b")}} ] } } ] }""");
        Write("UI/Sound", $$"""{ "components": [ { "type": "UIOutlet", "fields": { "OutletInfos": [ {{Outlet("x", "a")}} ] } } ], "children": [ { "name": "a" } ] }""");

        var results = TemplateValidator.ValidateAll(new FolderTemplateProvider(_folder), TemplateTypeRegistry.Shared, "UI", WindowTemplateRules.Check)
            .ToDictionary(r => r.Path, r => r.Problems);

        Assert.Equal(["UI/UIRoot: the root has no child 'UIAlert', which the window module needs", "UI/UIRoot: the root has no child 'Loading', which the window module needs"], results["UI/UIRoot"]);
        Assert.Equal(["UI/ConfirmUI: the confirm panel has no outlet 'content', which its code needs"], results["UI/ConfirmUI"]);
        Assert.Contains("the outlet name 'x' is used 2 times", Assert.Single(results["UI/Twice"]));
        Assert.Contains("no object at 'b' in the template", Assert.Single(results["UI/Nowhere"]));
        Assert.Empty(results["UI/Sound"]);
    }

    [Fact]
    public void The_shipped_built_in_templates_meet_the_rules()
    {
        var results = TemplateValidator.ValidateAll(new FolderTemplateProvider(Easel.Assets.BuiltinResources.Root), TemplateTypeRegistry.Shared, "UI", WindowTemplateRules.Check);
        // Guards the next line, which would pass on an empty result if no template were found.
        Assert.Contains(results, r => r.Path == "UI/ConfirmUI");
        Assert.All(results, r => Assert.Empty(r.Problems));
    }
}
