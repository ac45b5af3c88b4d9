/*
 * Tests the UIExtension helpers in two classes. The first works on the target of a PointerScene:
 * it attaches handlers, taps, and compares what the handlers wrote to a shared list, then checks
 * materials, fonts, screen points and small setters directly. The second writes two sprite atlases
 * into an ArchiveFixture and loads from them. Those loads finish some frames after the request, so
 * its tests run frames until the image changes or a message is logged before they assert.
 */
using System.Numerics;
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.UI;
using Easel.UI.Events;
using GameFramework.Tests.Resources;
using static GameFramework.Tests.Resources.ArchiveFixture;

namespace GameFramework.Tests.Widgets;

public sealed class UIExtensionTests : IDisposable
{
    private readonly PointerScene _scene = new();
    /// <summary>
    /// Handlers append here as they run, so one comparison checks both which of them ran and in
    /// what order.
    /// </summary>
    private readonly List<string> _heard = [];

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Pointer_handlers_replace_each_other_while_button_listeners_add_up()
    {
        Button button = _scene.Target.AddComponent<Button>();
        // The overload for a scene object holds a single click handler, so "b" takes the place of
        // "a". The overload for a Button adds to the button's own listeners, so "c" and "d" both
        // stay.
        UIExtension.AddClick(_scene.Target, () => _heard.Add("a"));
        UIExtension.AddClick(_scene.Target, () => _heard.Add("b"));
        UIExtension.AddClick(button, () => _heard.Add("c"));
        UIExtension.AddClick(button, () => _heard.Add("d"));

        _scene.Tap();

        // The button's listeners run in the order they were added, ahead of the object's own
        // handler.
        Assert.Equal(["c", "d", "b"], _heard);
    }

    [Fact]
    public void The_values_given_with_a_handler_are_the_ones_it_was_attached_with()
    {
        Image image = _scene.Target.GetComponent<Image>()!;
        int level = 3;
        // The value 3 is stored when the handler is attached, so changing the local to 4 before
        // the tap does not reach it.
        UIExtension.AddClick(image, (int l, string name) => _heard.Add($"{name} {l}"), level, "cat");
        level = 4;
        _scene.Tap();
        // Replaces the "cat" handler on the same image, which is why the second tap writes one
        // entry only.
        UIExtension.AddClick(image, (arg, data) => _heard.Add($"{arg} at {data.Position}"), "tapped");
        _scene.Tap();
        UIExtension.AddEnter(image, () => _heard.Add("enter"));
        UIExtension.AddExit(_scene.Target, () => _heard.Add("exit"));
        UIExtension.AddDown(_scene.Target, () => _heard.Add("down"));
        UIExtension.AddUp(_scene.Target, () => _heard.Add("up"));
        // Shows the order within a single tap: enter, down, up, click, exit. The click handler
        // attached earlier is still there, because each kind of event has its own.
        _scene.Tap(pointer: 1);

        Assert.Equal(["cat 3", "tapped at <200, 200>", "enter", "down", "up", "tapped at <200, 200>", "exit"], _heard);
    }

    [Fact]
    public void A_drag_end_handler_clears_the_value_the_drag_listener_carried()
    {
        DragEventListener drag = DragEventListener.Get(_scene.Target, "picture");

        // Finds the listener already on the object instead of adding another: the handler runs
        // when that listener's OnEndDrag is called, and its "picture" value is gone.
        UIExtension.AddDragEnd(_scene.Target, () => _heard.Add("dropped"));
        drag.OnEndDrag(new PointerEventData(0));

        Assert.Null(drag.arg);
        Assert.Equal(["dropped"], _heard);
    }

    [Fact]
    public void A_toggles_change_hands_over_the_new_value_and_the_toggle()
    {
        var toggle = new SceneObject("Toggle", _scene.Canvas).AddComponent<Toggle>();
        UIExtension.AddChange(toggle, (on, which) => _heard.Add($"{on} {which.Name}"));

        // Flipping the value guarantees a change whatever the toggle starts with, and the expected
        // text reads the new value back for the same reason.
        toggle.IsOn = !toggle.IsOn;

        Assert.Equal([$"{toggle.IsOn} Toggle"], _heard);
    }

    [Fact]
    public void Grey_switches_outlines_and_shadows_off_and_on_again_whatever_they_were_before()
    {
        SceneObject label = new("Label", _scene.Target);
        label.AddComponent<RectTransform>();
        label.AddComponent<Text>();
        Outline outline = label.AddComponent<Outline>();
        Shadow shadow = label.AddComponent<Shadow>();
        // Switched off beforehand to show that SetGray does not remember earlier states: turning
        // grey off enables this shadow too.
        shadow.Enabled = false;
        SceneObject hidden = new("Hidden", _scene.Target);
        // An inactive child, which SetGray passes over: its image's material stays null.
        hidden.SetActive(false);
        Image hiddenImage = hidden.AddComponent<Image>();
        Image image = _scene.Target.GetComponent<Image>()!;

        UIExtension.SetGray(_scene.Target, true);

        Assert.False(outline.Enabled || shadow.Enabled);
        Assert.Equal(MaterialLook.Grey, image.Material?.Look);
        // The image and the text below it get the very same grey material, not a copy each.
        Assert.Same(image.Material, label.GetComponent<Text>()!.Material);
        Assert.Null(hiddenImage.Material);

        UIExtension.SetGray(_scene.Target, false);

        Assert.True(outline.Enabled && shadow.Enabled);
        // Leaving grey sets the material back to null instead of putting another one in.
        Assert.Null(image.Material);
    }

    [Fact]
    public void The_lit_look_is_shared_so_the_last_brightness_applies_to_every_lit_image()
    {
        Image first = _scene.Target.GetComponent<Image>()!;
        Image second = new SceneObject("Second", _scene.Canvas).AddComponent<Image>();

        UIExtension.SetLight(first, true);
        // Both images hold one material, so the brightness given for the second also becomes the
        // first one's.
        UIExtension.SetLight(second, true, 2.5f);

        Assert.Same(first.Material, second.Material);
        Assert.Equal(2.5f, first.Material!.GetFloat(Material.BrightProperty));
        // Takes the shared material off the image again; null means the image has no special look.
        UIExtension.CloseAllLight(first);
        Assert.Null(first.Material);
    }

    [Fact]
    public void The_default_font_goes_only_to_a_text_without_a_font()
    {
        Text plain = new SceneObject("Plain").AddComponent<Text>();
        Text styled = new SceneObject("Styled").AddComponent<Text>();
        Easel.Text.Font own = Easel.Text.Font.Default;
        // Assigning a font, even the engine's default one, makes HasFont true, and that is what
        // protects this text from SetDefultFont.
        styled.Font = own;

        UIExtension.SetDefultFont(plain);
        UIExtension.SetDefultFont(styled);

        Assert.True(plain.HasFont);
        Assert.Equal("SIMHEI", plain.Font.Name);
        Assert.Same(own, styled.Font);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.25f)]
    public void The_four_screen_points_lie_half_the_size_around_the_pivot_not_at_the_corners_of_an_uncentred_one(float pivotX, float pivotY)
    {
        var rect = (RectTransform)_scene.Target.Transform;
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.SizeDelta = new Vector2(100, 60);
        var camera = new SceneObject("UICamera").AddComponent<Easel.Rendering.Camera>();
        // Makes the camera's screen points directly comparable with world corners, which the last
        // assertion relies on.
        camera.MatchScreenPixels = true;
        _scene.Frame();

        // Works from the pivot's position and half the size, without regard to where the pivot
        // sits in the rectangle. The result is therefore the same for all three pivots.
        Vector2[] points = UIExtension.GetRect4ScreenPointPoint(rect, camera);

        // The pivot stays in the middle of the canvas, at (200, 200): top left, bottom left, top right, bottom right around it.
        Assert.Equal([new(150, 230), new(150, 170), new(250, 230), new(250, 170)], points);
        Vector2 bottomLeft = ToVector(rect.GetWorldCorners()[0]);
        // The true corner does move with the pivot. For (1, 0.25) it is (200 − 100, 200 − 15) =
        // (100, 185), while the helper's bottom left stays at (150, 170).
        Assert.Equal(new Vector2(200 - 100 * pivotX, 200 - 60 * pivotY), bottomLeft);
        // The two agree only for a centred pivot, where both are (150, 170).
        Assert.Equal(pivotX == 0.5f && pivotY == 0.5f, bottomLeft == points[1]);
    }

    private static Vector2 ToVector(Vector3 v) => new(v.X, v.Y);

    private sealed class Cell : BaseItem;

    [Fact]
    public void Disposing_a_list_of_items_disposes_each_and_empties_the_list()
    {
        List<Cell> cells = [new(), new()];
        // Keeps the references, because Dispose empties the list and the cells could not be
        // inspected afterwards.
        Cell[] before = [.. cells];

        UIExtension.Dispose(cells);

        Assert.Empty(cells);
        Assert.All(before, cell => Assert.True(cell.m_isDispose));
        List<Cell> none = [];
        // An empty list is accepted without an exception.
        UIExtension.Dispose(none);
        Assert.Empty(none);
    }

    [Fact]
    public void Small_utilities_change_only_what_they_name()
    {
        Image image = _scene.Target.GetComponent<Image>()!;
        image.Color = new Easel.Rendering.Color(0.2f, 0.4f, 0.6f);
        // A child and a grandchild of the target, so that the last assertion shows
        // GetChildrenTransform stopping at the first level.
        new SceneObject("Child", new SceneObject("Parent", _scene.Target));

        UIExtension.SetAlpha(image, 0.5f);
        // Called on the button, but the threshold of 0.3 lands on the image of the same object.
        UIExtension.AlphaUnClick(_scene.Target.AddComponent<Button>());

        Assert.Equal(new Easel.Rendering.Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
        Assert.Equal(0.3f, image.AlphaHitTestMinimumThreshold);
        Assert.Equal(["Parent"], UIExtension.GetChildrenTransform(_scene.Target).Select(t => t.SceneObject.Name));
    }
}

/// <summary>Sprite and texture loads through the archives.</summary>
public sealed class UIExtensionLoadTests : IDisposable
{
    private readonly ArchiveFixture _archives = new();
    private readonly Image _image = new SceneObject("Icon").AddComponent<Image>();

    public UIExtensionLoadTests()
    {
        // The coin is 2 × 3, unlike the Default's 4 × 4, so its native size can be recognised.
        _archives.Write("uiatlas/publickicon.spriteatlas.varek3d",
            Atlas("uiatlas/publickicon.spriteatlas", Gradient(8, 8), ("Default", 0, 0, 4, 4), ("coin", 4, 4, 2, 3)));
        // Has a Default of its own, so a null for a missing name shows that falling back to
        // Default is not done for this atlas.
        _archives.Write("uiatlas/itemicon.spriteatlas.varek3d",
            Atlas("uiatlas/itemicon.spriteatlas", Gradient(8, 8), ("Default", 0, 0, 4, 4), ("brush", 4, 4, 4, 4)));
    }

    public void Dispose() => _archives.Dispose();

    /// <summary>The image's sprite once the load changed it, or once it failed with an error.</summary>
    private Sprite? Shows(string sprite, string atlas, bool autoSetSize = false)
    {
        // The old sprite and the error count are taken before the request, because the wait ends
        // on a change in either of them.
        Sprite? before = _image.Sprite;
        int errors = Errors;
        UIExtension.SetSprite(_image, sprite, atlas, autoSetSize);
        // A request that leaves the same sprite in place and logs no error runs out the wait and
        // fails here.
        Assert.True(_archives.RunUntil(() => !ReferenceEquals(_image.Sprite, before) || Errors > errors));
        // Some further frames, so that a late second change of the sprite would still be seen.
        for (int i = 0; i < 5; i++)
            _archives.Frame();
        return _image.Sprite;
    }

    /// <summary>
    /// Counts from the start of the log, so callers compare it with an earlier reading.
    /// </summary>
    private int Errors => _archives.Log.Lines.Count(l => l.Level == LogLevel.Error);

    [Fact]
    public void A_sprite_shows_at_its_native_size_when_asked()
    {
        Assert.Equal("coin", Shows("coin", "PublickIcon", autoSetSize: true)?.Name);
        Assert.Equal(new Vector2(2, 3), _image.RectTransform.SizeDelta);
    }

    [Fact]
    public void A_sprite_missing_from_the_icon_atlas_is_its_Default_and_from_another_atlas_none()
    {
        Assert.Equal("Default", Shows("no-such-sprite", "PublickIcon")?.Name);
        // Proves that ItemIcon itself loads, so the null that follows comes from the missing name.
        Assert.Equal("brush", Shows("brush", "ItemIcon")?.Name);
        Assert.Null(Shows("no-such-sprite", "ItemIcon"));
    }

    [Fact]
    public void An_atlas_that_does_not_load_changes_nothing()
    {
        // Puts a known sprite in place, since "changes nothing" could not be told from "cleared"
        // on an empty image.
        Shows("coin", "PublickIcon");

        Assert.Equal("coin", Shows("coin", "")?.Name);
        Assert.Contains(_archives.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_localized_image_shows_the_sprite_of_the_current_language_and_one_without_an_image_asks_for_none()
    {
        LangModule language = GameFrameEntry.GetModule<LangModule>()!;
        // Each language holds a pair of sprite name and atlas name. The "coin" found below is the
        // zh_cn pair, so that is the language in force here.
        language.SetImageData(new Dictionary<string, ImageData> { ["Badge"] = new() { zh_cn = ["coin", "PublickIcon"], en = ["brush", "ItemIcon"] } });
        MLangImage badge = _image.AddComponent<MLangImage>();
        badge.key = "Badge";
        badge.autoSetSize = false;
        // This object has no Image, so its Target stays null. The check for errors at the end
        // covers it as well.
        var bare = new SceneObject("Bare").AddComponent<MLangImage>();
        bare.key = "Badge";

        Assert.True(_archives.RunUntil(() => _image.Sprite is not null));
        Assert.Equal("coin", _image.Sprite!.Name);
        Assert.Null(bare.Target);
        Assert.DoesNotContain(_archives.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_picture_that_cannot_be_made_into_a_sprite_is_logged_and_changes_nothing()
    {
        Shows("coin", "PublickIcon");

        UIExtension.SetTexturesSprite(_image, "Home/missing", true);
        // The log message, "picture failed to load" with the path, is the only sign that the
        // attempt is over, as the image itself does not change.
        Assert.True(_archives.RunUntil(() => _archives.Log.Texts.Contains("图片加载失败[Home/missing]")));

        Assert.Equal("coin", _image.Sprite?.Name);
    }
}
