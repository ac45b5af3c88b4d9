/*
 * Checks how a UI object binds to a copy of a template and how its named outlets are looked up,
 * hidden, shown and released, and how model outlets find nodes by name. Template builds an
 * inactive row whose outlets refer to its own children, and Bind copies it under a new list object
 * and returns the bound item. xUnit creates the class anew for each test, so the engine and the
 * captured log start fresh and error counts cover a single test.
 */
using System.Numerics;
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;

namespace GameFramework.Tests.UI.Windows;

public sealed class UIObjectTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    private sealed class Item : BaseItem;

    /// <summary>A template "Row" with children "Icon", "Label" and "Label/Shadow", and outlets over them.</summary>
    private static SceneObject Template(params (string Name, string? Path)[] outlets)
    {
        var row = new SceneObject("Row");
        row.AddComponent<RectTransform>();
        var icon = new SceneObject("Icon", row);
        icon.AddComponent<Image>();
        var label = new SceneObject("Label", row);
        new SceneObject("Shadow", label).AddComponent<Image>();
        // Paths are resolved against the template itself, so binding has to redirect each outlet
        // to the matching child of the copy. A null path leaves an outlet that has a name but no
        // object.
        row.AddComponent<UIOutlet>().OutletInfos = [.. outlets.Select(o => new OutletInfo { Name = o.Name, Object = o.Path is null ? null : row.FindChild(o.Path) })];
        // With the template inactive, a copy that is found active shows that instantiating
        // switched it on.
        row.SetActive(false);
        return row;
    }

    private Item Bind(SceneObject template)
    {
        var item = new Item();
        item.Instantiate(template, new SceneObject("List").Transform);
        return item;
    }

    [Fact]
    public void Outlets_point_into_each_copy_and_an_empty_one_is_there_as_null_without_a_word()
    {
        SceneObject template = Template(("icon", "Icon"), ("shadow", "Label/Shadow"), ("spare", null));
        Item first = Bind(template), second = Bind(template);

        Assert.Same(first.gameObject!.FindChild("Icon"), first.Get("icon"));
        Assert.Same(second.gameObject!.FindChild("Label/Shadow"), second.Get("shadow"));
        Assert.NotSame(first.Get("icon"), second.Get("icon"));
        Assert.NotNull(first.Get<Image>("shadow"));
        Assert.Null(first.Get("spare"));
        Assert.True(first.gameObject.ActiveSelf && first.isInstance);
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);

        // An unknown name also yields null but logs an error, unlike the empty outlet "spare". The
        // plain and the typed look-up log one each, hence two.
        Assert.Null(first.Get("nothing"));
        Assert.Null(first.Get<Image>("nothing"));
        Assert.Equal(2, _log.Lines.Count(l => l.Level == LogLevel.Error && l.Text == UIObject.OutletNotFound + "nothing"));
    }

    [Fact]
    public void A_repeated_outlet_name_or_a_template_without_outlets_cannot_be_bound()
    {
        Assert.Throws<InvalidOperationException>(() => Bind(Template(("icon", "Icon"), ("icon", "Label"))));
        var bare = new SceneObject("Bare");
        // This object lacks the outlet component altogether; a component with an empty list does
        // bind, as Bind(Template()) shows.
        Assert.Throws<InvalidOperationException>(() => new Item().initSceneObject(bare));
    }

    [Fact]
    public void Hidden_objects_stay_active_at_scale_zero_and_only_the_objects_shown_again_come_back()
    {
        Item item = Bind(Template(("icon", "Icon"), ("label", "Label"), ("shadow", "Label/Shadow")));

        // Hiding works through the scale, so the object still counts as active while IsVisible is
        // false.
        item.SetVisible(false);
        Assert.True(item.gameObject!.ActiveSelf);
        Assert.Equal(Vector3.Zero, item.gameObject.Transform.LocalScale);
        Assert.False(item.IsVisible);
        item.SetVisible(true);
        Assert.Equal(Vector3.One, item.gameObject.Transform.LocalScale);

        item.HideAllObject();
        // Shadow is a child of Label but keeps its own zero scale when Label returns, because
        // showing an object does not reach its children.
        item.ShowObject(item.Get("icon"), item.Get("label"));
        Assert.Equal(Vector3.One, item.Get("icon")!.Transform.LocalScale);
        Assert.Equal(Vector3.One, item.Get("label")!.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, item.Get("shadow")!.Transform.LocalScale);
    }

    [Fact]
    public void Typed_look_ups_under_a_parent_default_to_the_own_object_and_name_what_is_missing()
    {
        Item item = Bind(Template());

        // The cast picks the Transform overload; a null parent means the path starts at the item's
        // own object.
        Assert.NotNull(item.GetComponen<Image>("Label/Shadow", (Transform?)null));
        Assert.NotNull(item.GetComponen<Image>("Shadow", item.gameObject!.FindChild("Label")!));
        Assert.Null(item.GetComponen<Text>("Icon", item.gameObject));  // found, but without that component: no error
        Assert.Null(item.GetComponen<Image>("Nowhere", item.gameObject));
        // The copy is named "Row(Clone)", so the expected text names the instance and not the
        // template.
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Error && l.Text == "父对象[Row(Clone)],子路径[Nowhere]下未找到[Image]类型的对象");
    }

    [Fact]
    public void A_disposed_item_forgets_at_once_and_its_object_goes_at_the_end_of_the_frame()
    {
        Item item = Bind(Template(("icon", "Icon")));
        // Kept in a local because Dispose clears item.gameObject at once, while the object itself
        // lives until the next step.
        SceneObject bound = item.gameObject!;

        item.Dispose();

        Assert.True(item.m_isDispose);
        Assert.Null(item.gameObject);
        Assert.False(bound.IsDestroyed);
        _host.Step();
        Assert.True(bound.IsDestroyed);
        Assert.Equal("Windows/Item", new Item().UIPath);
    }

    [Fact]
    public void Model_outlets_find_nodes_by_name_and_refuse_a_repeated_name()
    {
        var model = new SceneObject("Model");
        var arm = new SceneObject("Arm", model);
        ModelOutlet outlets = model.AddComponent<ModelOutlet>();
        outlets.OutletInfos = [new ModelOutletInfo { NodeName = "arm", transform = arm.Transform }];

        Assert.Same(arm.Transform, outlets.GetNode("arm"));
        Assert.Null(outlets.GetNode("leg"));
        Assert.Null(outlets.GetComponent<Image>("leg"));

        ModelOutlet twice = new SceneObject("Twice").AddComponent<ModelOutlet>();
        // Assigning the repeated name is accepted; the exception comes from the look-up.
        twice.OutletInfos = [new ModelOutletInfo { NodeName = "a", transform = arm.Transform }, new ModelOutletInfo { NodeName = "a", transform = model.Transform }];
        Assert.Throws<InvalidOperationException>(() => twice.GetNode("a"));
    }
}
