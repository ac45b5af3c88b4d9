/*
 * Checks that JSON templates become scene objects, and that faulty ones are rejected with the file
 * and place of the fault. The components and data type declared first exist to be filled by
 * templates, and the registry in TemplateBuilderTests decides which types a template may name.
 * Each test writes its templates into a temporary folder with Write, then builds them through
 * Builder or checks the whole folder with TemplateValidator. References, events and cloning are
 * tested on the shared Window template.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Templates;
using Easel.Testing;

namespace Easel.Tests.Templates;

/// <summary>
/// The names and their order appear in an expected message, "not one of Plain, Grey", so a change
/// here must be made in Faults too.
/// </summary>
public enum Look
{
    Plain,
    Grey,
}

/// <summary>
/// Offers one property for each kind of value a template can set: a colour, an enum, a vector, a
/// list, an object reference and a component reference.
/// </summary>
public sealed class Panel : Component
{
    public Color Tint { get; set; } = Color.White;

    public Look Look { get; set; }

    public Vector2 Size { get; set; }

    public List<string> Words { get; set; } = [];

    public SceneObject? Header { get; set; }

    public Panel? Other { get; set; }

    /// <summary>
    /// The private setter matters: one row of Faults expects a template that sets this to be told
    /// there is no such field.
    /// </summary>
    public bool AwokeWithHeader { get; private set; }

    /// <summary>
    /// Records whether the reference was already in place when Awake ran, which shows that the
    /// builder fills fields before waking components.
    /// </summary>
    protected override void Awake() => AwokeWithHeader = Header is not null;
}

public sealed class Clicker : Component, ITemplateValidated
{
    /// <summary>
    /// Has no setter, yet templates may list calls for it; they are added to this existing event.
    /// </summary>
    public PersistentEvent OnClick { get; } = new();

    public List<string> Log { get; } = [];

    public List<Slot> Slots { get; set; } = [];

    [TemplateCallable]
    public void Say(string word) => Log.Add(word);

    [TemplateCallable]
    public void Ping() => Log.Add("ping");

    /// <summary>
    /// Public but without the attribute, so a template naming it must be refused; public access
    /// alone is not enough.
    /// </summary>
    public void NotForTemplates() => Log.Add("secret");

    /// <summary>
    /// Grouping gives one message per repeated name, not one per slot: two slots named "a" yield a
    /// single problem.
    /// </summary>
    public IEnumerable<string> Validate() =>
        Slots.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => $"the outlet '{g.Key}' appears twice");
}

public sealed class Slot : ICloneRemappable
{
    public string Name { get; set; } = "";

    public SceneObject? Object { get; set; }

    /// <summary>
    /// A clone needs its own Slot with the object looked up in the map; sharing this one would
    /// leave the copy pointing into the tree it was cloned from. An empty reference stays null.
    /// </summary>
    public object CloneInto(CloneMap map) => new Slot { Name = Name, Object = Object is null ? null : map.Remap(Object) };
}

public sealed class TemplateBuilderTests : IDisposable
{
    private readonly TestHost _host = new();
    /// <summary>
    /// A fresh folder for each test keeps the templates of one from showing up in another's
    /// validation.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("templates").FullName;
    private readonly TemplateTypeRegistry _registry = new TemplateTypeRegistry()
        .RegisterComponent<Panel>().RegisterComponent<Clicker>().RegisterData<Slot>();

    public void Dispose()
    {
        _host.Dispose();
        // Must be recursive, because Write creates subfolders such as ui/common.
        Directory.Delete(_folder, recursive: true);
    }

    private TemplateBuilder Builder() => new(_registry, new FolderTemplateProvider(_folder));

    /// <summary>
    /// Takes a path without extension, relative to the test's folder, and creates missing folders
    /// on the way; a second call with the same path replaces the file.
    /// </summary>
    private void Write(string path, string json)
    {
        string file = Path.Combine(_folder, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    /// <summary>
    /// The root refers to Top/Title, which is only declared further down, so references can be
    /// resolved only once the whole tree exists. An empty target means the object itself. The last
    /// child nests another template, so a test using this must also write ui/common/badge.
    /// </summary>
    private const string Window = """
        {
          "name": "Window",
          "components": [
            { "type": "Panel", "fields": { "Tint": "#FF000080", "Look": "Grey", "Size": [720, 1280], "Words": ["a", "b"],
                                           "Header": { "ref": "Top/Title" }, "Other": { "ref": "Top" } } },
            { "type": "Clicker", "fields": {
                "OnClick": [ { "target": "", "component": "Clicker", "method": "Say", "argument": "hello" },
                             { "target": "", "component": "Clicker", "method": "Ping" } ],
                "Slots": [ { "Name": "title", "Object": { "ref": "Top/Title" } } ] } }
          ],
          "children": [
            { "name": "Top", "layer": 5, "components": [ { "type": "Panel" } ],
              "children": [ { "name": "Title", "active": false } ] },
            { "template": "UI/Common/Badge", "name": "Badge" }
          ]
        }
        """;

    [Fact]
    public void Two_instances_keep_their_references_inside_their_own_tree()
    {
        Write("ui/window", Window);
        // The empty reference must lead to the badge's own root, not to the window it is nested
        // in.
        Write("ui/common/badge", """{ "name": "Badge", "components": [ { "type": "Panel", "fields": { "Header": { "ref": "" } } } ] }""");
        TemplateBuilder builder = Builder();

        // The file was written in lower case, so this also requires that lookup does not depend on
        // case.
        SceneObject first = builder.Instantiate("UI/Window");
        SceneObject second = builder.Instantiate("UI/Window");

        foreach (SceneObject root in new[] { first, second })
        {
            var panel = root.GetComponent<Panel>()!;
            // Same compares identity, so a reference leading into the other instance fails even
            // though both trees look alike.
            Assert.Same(root.FindChild("Top/Title"), panel.Header);
            Assert.Same(root.FindChild("Top")!.GetComponent<Panel>(), panel.Other);
            Assert.Same(root.FindChild("Top/Title"), root.GetComponent<Clicker>()!.Slots[0].Object);
            Assert.Same(root.FindChild("Badge"), root.FindChild("Badge")!.GetComponent<Panel>()!.Header);
            Assert.True(panel.AwokeWithHeader);
        }
        var window = first.GetComponent<Panel>()!;
        // The last two hex digits are alpha: 80 is 128, so 128 / 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), window.Tint);
        Assert.Equal(Look.Grey, window.Look);
        Assert.Equal(new Vector2(720, 1280), window.Size);
        Assert.Equal(["a", "b"], window.Words);
        Assert.Equal(5, first.FindChild("Top")!.Layer);
        Assert.False(first.FindChild("Top/Title")!.ActiveSelf);
    }

    [Fact]
    public void Template_events_call_marked_methods_and_follow_a_clone()
    {
        Write("ui/window", Window);
        Write("ui/common/badge", """{ "name": "Badge" }""");
        SceneObject built = Builder().Instantiate("UI/Window");
        SceneObject copy = SceneObject.Instantiate(built);

        // Only the copy is invoked. Its log must fill in the order the calls are listed while the
        // first object's stays empty, which shows that the call targets moved to the clone.
        copy.GetComponent<Clicker>()!.OnClick.Invoke();

        Assert.Equal(["hello", "ping"], copy.GetComponent<Clicker>()!.Log);
        Assert.Empty(built.GetComponent<Clicker>()!.Log);
        Assert.Same(copy.FindChild("Top/Title"), copy.GetComponent<Clicker>()!.Slots[0].Object);
    }

    /// <summary>
    /// Each row holds a template, the start of the expected path and a part of the expected
    /// message. Every row is saved as ui/loop, which is why the row nesting UI/Loop contains
    /// itself. Broken JSON has no path to name, so that row expects a place beginning with "line".
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { """{ "components": [ { "type": "FileDeleter" } ] }""", "$.components[0].type", "'FileDeleter' is not a component templates may use" },
        { """{ "components": [ { "type": "Panel", "fields": { "Secret": 1 } } ] }""", "$.components[0].fields.Secret", "Panel has no field 'Secret' a template may set" },
        { """{ "components": [ { "type": "Panel", "fields": { "AwokeWithHeader": true } } ] }""", "$.components[0].fields.AwokeWithHeader", "has no field" },
        { """{ "components": [ { "type": "Panel", "fields": { "Header": { "ref": "Nowhere" } } } ] }""", "$.components[0].fields.Header", "no object at 'Nowhere'" },
        { """{ "components": [ { "type": "Panel", "fields": { "Look": "Shiny" } } ] }""", "$.components[0].fields.Look", "'Shiny' is not one of Plain, Grey" },
        { """{ "components": [ { "type": "Panel", "fields": { "Size": [1] } } ] }""", "$.components[0].fields.Size", "a list of 2 numbers" },
        { """{ "components": [ { "type": "Clicker", "fields": { "OnClick": [ { "component": "Clicker", "method": "NotForTemplates" } ] } } ] }""",
          "$.components[0].fields.OnClick[0].method", "Clicker.NotForTemplates is not a method templates may call" },
        { """{ "components": [ { "type": "Clicker", "fields": { "OnClick": [ { "component": "Clicker", "method": "Say" } ] } } ] }""",
          "$.components[0].fields.OnClick[0]", "needs an \"argument\"" },
        { """{ "children": [ { "template": "UI/Loop" } ] }""", "$", "templates nest in a loop" },
        { """{ "name": "x", "colour": 1 }""", "$.colour", "unknown key 'colour'" },
        { """{ "name": "x", """, "line", "not valid JSON" },
        { """{ "name": "\ud800" }""", "$", "not valid text" },
        { """{ "components": [ { "type": "Panel", "fields": { "Look": 5.5 } } ] }""", "$.components[0].fields.Look", "is not a" },
        { """{ "components": [ { "type": "Panel", "fields": { "Size": { "x": 1 } } } ] }""", "$.components[0].fields.Size", "a list of 2 numbers" },
        { """{ "components": [ { "type": "Panel", "fields": { "Header": null } } ] }""", "$.components[0].fields.Header", "cannot be null" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_template_is_rejected_naming_file_and_place(string json, string path, string problem)
    {
        Write("ui/loop", json);
        var error = Assert.Throws<TemplateException>(() => Builder().Instantiate("UI/Loop"));
        Assert.Equal(Path.Combine("ui", "loop.json"), error.File);
        // Only the start is compared, so a row giving "$" accepts any path from the root down.
        Assert.StartsWith(path, error.JsonPath);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void Validation_lists_each_template_with_its_problems()
    {
        Write("ui/good", """{ "name": "Good" }""");
        // This template can be built without error; its fault is found only by Clicker.Validate,
        // through ITemplateValidated.
        Write("ui/twice", """
            { "components": [ { "type": "Clicker", "fields": { "Slots": [ { "Name": "a", "Object": { "ref": "" } }, { "Name": "a", "Object": { "ref": "" } } ] } } ] }
            """);
        Write("ui/unknown", """{ "components": [ { "type": "Nope" } ] }""");

        var results = TemplateValidator.ValidateAll(new FolderTemplateProvider(_folder), _registry);

        // The checks below go by index, so they rely on the results coming in this order.
        Assert.Equal(["ui/good", "ui/twice", "ui/unknown"], results.Select(r => r.Path));
        Assert.Empty(results[0].Problems);
        Assert.Contains("the outlet 'a' appears twice", Assert.Single(results[1].Problems));
        Assert.Contains("'Nope' is not a component", Assert.Single(results[2].Problems));
    }

    [Fact]
    public void Paths_cannot_leave_the_template_folder()
    {
        // The provider answers a path that climbs out of the folder with null, and the builder
        // turns such a path into a TemplateException.
        Assert.Null(new FolderTemplateProvider(_folder).Find("../etc/passwd"));
        Assert.Throws<TemplateException>(() => Builder().Instantiate("../secret"));
    }
}
