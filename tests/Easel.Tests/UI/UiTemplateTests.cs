/*
 * Checks that interface components can be built from a JSON template, and that built-in materials
 * and fonts load by path. The Row template holds references between its own objects, so building
 * it twice shows whether each copy points to its own parts. Resources, by contrast, are expected
 * to be shared between copies.
 */
using Easel.Assets;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Templates;
using Easel.Testing;
using Easel.Text;
using Easel.UI;

namespace Easel.Tests.UI;

public sealed class UiTemplateTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own host with the toolkit
    /// installed.
    /// </summary>
    private readonly TestHost _host = UiBuilder.Host();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// References are paths from the template's root, wherever the component that holds them sits:
    /// the toggle on Switch names its own child as "Switch/Mark", and an empty path means the root
    /// itself. The type of the field decides which component of the object is taken.
    /// </summary>
    private const string Row = """
        {
          "name": "Row",
          "components": [
            { "type": "RectTransform", "fields": { "SizeDelta": [300, 200] } },
            { "type": "Image", "fields": { "Color": "#20304080", "Material": "Materials/UIGray" } },
            { "type": "ToggleGroup", "fields": { "AllowSwitchOff": true } },
            { "type": "ScrollRect", "fields": { "Content": { "ref": "List" }, "Horizontal": false, "MovementType": "Clamped" } },
            { "type": "VerticalLayoutGroup", "fields": { "Spacing": 4, "Padding": { "Top": 8, "Left": 2 } } }
          ],
          "children": [
            { "name": "List", "components": [ { "type": "RectTransform" }, { "type": "GridLayoutGroup", "fields": { "CellSize": [40, 40] } } ] },
            { "name": "Switch", "components": [
                { "type": "Image" },
                { "type": "Toggle", "fields": { "Group": { "ref": "" }, "Graphic": { "ref": "Switch/Mark" }, "IsOn": true } } ],
              "children": [ { "name": "Mark", "components": [ { "type": "Image" } ] } ] },
            { "name": "Label", "components": [ { "type": "Text", "fields": { "Value": "hello", "Font": "Font/SIMHEI", "Alignment": "MiddleCenter" } } ] }
          ]
        }
        """;

    [Fact]
    public void A_template_of_interface_components_built_twice_keeps_each_copy_to_itself()
    {
        var builder = new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(Path.GetTempPath()));
        // Both copies come from one builder, so a reference kept from the first build would show
        // up in the second.
        SceneObject first = builder.InstantiateJson(Row, "row.json");
        SceneObject second = builder.InstantiateJson(Row, "row.json");

        foreach (SceneObject row in new[] { first, second })
        {
            // The comparison is by identity: a copy whose Content pointed to the other copy's List
            // would fail here.
            Assert.Same(row.FindChild("List")!.Transform, row.GetComponent<ScrollRect>()!.Content);
            Toggle toggle = row.FindChild("Switch")!.GetComponent<Toggle>()!;
            Assert.Same(row.GetComponent<ToggleGroup>(), toggle.Group);
            Assert.Same(row.FindChild("Switch/Mark")!.GetComponent<Image>(), toggle.Graphic);
            Assert.True(toggle.IsOn);
            Assert.Equal(8, row.GetComponent<VerticalLayoutGroup>()!.Padding.Top);
        }
        Assert.Same(first.GetComponent<Image>()!.Material, second.GetComponent<Image>()!.Material); // shared built-in material
        Assert.Equal(MaterialLook.Grey, first.GetComponent<Image>()!.Material!.Look);
        // The full name is needed because Text alone would mean the Easel.Text namespace here.
        Assert.Equal("SIMHEI", first.FindChild("Label")!.GetComponent<Easel.UI.Text>()!.Font.Name);
    }

    [Fact]
    public void Built_in_resources_load_by_path_and_refuse_paths_outside_their_folder()
    {
        Assert.Equal(1.5f, BuiltinResources.Load<Material>("Materials/UILight")!.GetFloat(Material.BrightProperty));
        Assert.Equal(MaterialLook.Flash, BuiltinResources.Load<Material>("Materials/UIFlash")!.Look);
        // Loading the same path twice must return the same object, which is what lets copies share
        // a material.
        Assert.Same(BuiltinResources.Load<Material>("Materials/UIMarkGray"), BuiltinResources.Load<Material>("Materials/UIMarkGray"));
        Assert.Equal(["DejaVuSans.ttf", "DroidSansFallbackFull.ttf", "NanumSquareR.ttf"], BuiltinResources.Load<Font>("Font/SIMHEI")!.FaceNames);
        // An unknown path gives null and does not throw.
        Assert.Null(BuiltinResources.Load<Material>("Materials/Missing"));
        // The path ends in the name of a material that the template above does load, but it goes
        // through the parent folder, so it must give null.
        Assert.Null(BuiltinResources.Load<Material>("../builtin/Materials/UIGray"));
        Assert.Null(BuiltinResources.Load<Texture2D>("/etc/passwd"));
    }
}
