/*
 * Builds one static screen for trying out the UI controls by hand. Build makes the shared panel
 * sprite and the root canvas, then hands them to one method per section, each of which places its
 * own objects at fixed offsets under that root. The list and the toggles also need the template
 * builder, which can be null; the other sections are made wholly in code and appear either way.
 * The sections share no fields that change: tap counts live in variables captured by the click
 * listeners. Within a section, order matters where a listener, option list or layout must exist
 * before a value is set.
 */
using System.Numerics;
using Easel.Assets;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Templates;
using Easel.Text;
using Easel.UI;
using static RiduruvOzazeziz.App.Demos.DemoObjects;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo widgets`: the controls on one screen. A scrolling list clipped to its viewport (rows built from
/// the template "UI/Demo/ListRow"), a group of toggles and a single one (from "UI/Demo/ToggleRow"), a slider,
/// a button and a greyed one, a dropdown and a text field, a picture in a rounded mask, and a dark overlay
/// with a round hole over a button.
/// </summary>
internal static class WidgetsDemo
{
    /// <summary>
    /// The dropdown's "Chosen" tint repeats these three channels with an alpha of 0.25, so a change
    /// of shade has to be made in both places.
    /// </summary>
    private static readonly Color Blue = new(0.36f, 0.55f, 0.85f);

    public static void Build(Scene scene)
    {
        // The border is 16 on all four sides, so the sliced images that share this sprite can take
        // any size here without stretching its corners.
        Sprite panel = Sprite.Whole(DemoTextures.RoundedPanel(48, 14), new Vector4(16), "panel");
        SceneObject root = Canvas("Widgets", order: 0);
        Stretch(Add<Image>(root, "Background"), Paper);
        Label(root, "Title", "Easel widgets 控件", 40, new(0, 580), new(680, 60), Ink, TextAnchor.MiddleCenter);

        TemplateBuilder? templates = Templates();
        ScrollingList(root, panel, templates);
        Toggles(root, templates);
        SliderAndButtons(root, panel);
        ChoiceAndEntry(root, panel);
        RoundedMask(root);
        OverlayWithHole(root, panel);
    }

    /// <summary>The demo's row templates, read from the repository's content folder.</summary>
    private static TemplateBuilder? Templates()
    {
        // A missing folder is logged and answered with null instead of an exception, so the
        // sections that need no template are still built.
        if (ContentFolders.FindSourceContent() is not { } content)
        {
            PlatformLog.Error("The widgets demo needs the repository's content folder for its templates; run it from the repository.");
            return null;
        }
        return new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(content));
    }

    private static void ScrollingList(SceneObject root, Sprite panel, TemplateBuilder? templates)
    {
        // The frame is 30 units larger than the viewport in both directions, which leaves a rim of
        // 15 on each side: (320 - 290) / 2 and (560 - 530) / 2.
        Image frame = Sliced(Place(Add<Image>(root, "List frame"), new(-175, 250), new(320, 560)), panel, new Color(0.3f, 0.3f, 0.34f));
        Image viewport = Place(Add<Image>(frame.SceneObject, "Viewport"), Vector2.Zero, new(290, 530));
        viewport.Color = new Color(0.98f, 0.98f, 1f);
        viewport.AddComponent<RectMask>();
        ScrollRect scroll = viewport.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        // The content is anchored to the viewport's top edge across its full width, with the pivot
        // on that edge, so added rows make it grow downwards. Its height starts at zero and comes
        // from the fitter, which takes the preferred height of the column.
        RectTransform content = Add<RectTransform>(viewport.SceneObject, "Content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        VerticalLayoutGroup column = content.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8;
        column.Padding = new RectOffset { Left = 8, Right = 8, Top = 8, Bottom = 8 };
        column.ChildControlWidth = column.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;

        // Without templates the loop ends at once and leaves an empty list with its caption.
        for (int k = 0; templates is not null && k < 24; k++)
        {
            SceneObject row = templates.Instantiate("UI/Demo/ListRow", content.SceneObject);
            // The casts stay inside a byte for these 24 rows: the last, k = 23, gives 221, 189 and
            // 105. More rows would wrap red first, at k = 28 (60 + 196 = 256).
            row.GetComponent<Image>()!.Color = Color.FromBytes((byte)(60 + k * 7), (byte)(120 + k * 3), (byte)(220 - k * 5));
            row.FindChild("Label")!.GetComponent<Text>()!.Value = $"list row {k + 1} 第{k + 1}行";
        }
        // The scroll position is a fraction of the content's overflow, so the rows must be laid
        // out now; otherwise it would be applied while the height does not yet count them.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        scroll.VerticalNormalizedPosition = 0.62f;
        Label(root, "List caption", "scroll view, rows clipped", 18, new(-175, -50), new(340, 30), Ink, TextAnchor.MiddleCenter);
    }

    private static void Toggles(SceneObject root, TemplateBuilder? templates)
    {
        // The whole section goes, caption included, since each of its rows comes from a template.
        if (templates is null)
            return;
        Label(root, "Group caption", "toggle group: one at a time", 18, new(185, 500), new(320, 30), Ink, TextAnchor.MiddleLeft);
        ToggleGroup group = Place(Add<ToggleGroup>(root, "Size group"), new(185, 390), new(320, 180));
        string[] sizes = ["small 小", "medium 中", "large 大"];
        for (int k = 0; k < sizes.Length; k++)
        {
            // Rows step down by 60 units: y is 60, 0 and -60 for k = 0, 1 and 2. Each joins the
            // group before its state is set, and k == 1 leaves "medium" chosen.
            Toggle toggle = ToggleRow(templates, group.SceneObject, sizes[k], new(0, 60 - k * 60));
            toggle.Group = group;
            toggle.IsOn = k == 1;
        }
        // This row gets no group, so switching it leaves the choice of size alone.
        Toggle single = ToggleRow(templates, root, "sound on 声音", new(185, 255));
        single.IsOn = true;
    }

    private static Toggle ToggleRow(TemplateBuilder templates, SceneObject parent, string label, Vector2 at)
    {
        // The template must have a RectTransform and a Toggle at its root and a child "Label" with
        // a Text; a template that lacks one of them fails here with an exception.
        SceneObject row = templates.Instantiate("UI/Demo/ToggleRow", parent);
        ((RectTransform)row.Transform).AnchoredPosition = at;
        row.FindChild("Label")!.GetComponent<Text>()!.Value = label;
        return row.GetComponent<Toggle>()!;
    }

    private static void SliderAndButtons(SceneObject root, Sprite panel)
    {
        Slider slider = HorizontalSlider(root, panel, new(185, 170), 300, Blue);
        Text value = Label(root, "Slider value", "", 20, new(185, 125), new(300, 30), Ink, TextAnchor.MiddleCenter);
        // The listener is added before the first value is set, because it alone fills the label,
        // which starts empty. The value 0.6 then reads "slider 60 %".
        slider.OnValueChanged.AddListener(v => value.Value = $"slider {v * 100:0} %");
        slider.Value = 0.6f;

        Button play = TextButton(root, panel, "Play", "tap me 点我", new(105, 40));
        Text count = Label(root, "Tap count", "taps: 0", 18, new(105, -10), new(150, 30), Ink, TextAnchor.MiddleCenter);
        int taps = 0;
        play.OnClick.AddListener(() => count.Value = $"taps: {++taps}");

        Button locked = TextButton(root, panel, "Locked", "locked 锁定", new(265, 40));
        locked.Interactable = false;
        // The grey material is optional: if it does not load, the button keeps its normal look but
        // still cannot be pressed. The loop covers the images of the button's children too.
        if (BuiltinResources.Load<Material>("Materials/UIGray") is { } grey)
            foreach (Image image in locked.SceneObject.GetComponentsInChildren<Image>())
                image.Material = grey;
        Label(root, "Locked caption", "greyed", 18, new(265, -10), new(170, 30), Ink, TextAnchor.MiddleCenter);
    }

    private static void ChoiceAndEntry(SceneObject root, Sprite panel)
    {
        Image box = Sliced(Place(Add<Image>(root, "Dropdown"), new(-175, -110), new(300, 56)), panel, Color.White);
        box.AddComponent<Outline>().EffectColor = new Color(0, 0, 0, 0.25f);
        Dropdown dropdown = box.AddComponent<Dropdown>();
        dropdown.CaptionText = Label(box.SceneObject, "Caption", "", 22, new(-10, 0), new(260, 44), Ink, TextAnchor.MiddleLeft);
        Label(box.SceneObject, "Arrow", "▼", 18, new(125, 0), new(30, 40), Ink, TextAnchor.MiddleCenter);

        // This list is a pattern for the dropdown. The item's width of 288 is the list's 300 less
        // the padding of 6 on both sides.
        Image list = Sliced(Place(Add<Image>(box.SceneObject, "Template"), new(0, -100), new(300, 140)), panel, new Color(0.95f, 0.95f, 0.98f));
        VerticalLayoutGroup column = list.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset { Left = 6, Right = 6, Top = 6, Bottom = 6 };
        column.ChildControlWidth = column.ChildForceExpandWidth = true;
        Image item = Place(Add<Image>(list.SceneObject, "Item"), Vector2.Zero, new(288, 42));
        item.Color = new Color(1, 1, 1, 0.01f);
        Toggle toggle = item.AddComponent<Toggle>();
        toggle.Graphic = Stretch(Add<Image>(item.SceneObject, "Chosen"), new Color(0.36f, 0.55f, 0.85f, 0.25f));
        Label(item.SceneObject, "Item label", "", 20, Vector2.Zero, new(270, 40), Ink, TextAnchor.MiddleLeft);
        // Switched off once its children are built, so the pattern itself does not show on the
        // screen.
        list.SceneObject.SetActive(false);
        dropdown.Template = (RectTransform)list.Transform;
        // The options come before the value, which is an index into them: 2 is the third entry,
        // "blue".
        dropdown.Options = ["red 红", "green 绿", "blue 蓝"];
        dropdown.Value = 2;

        Image field = Sliced(Place(Add<Image>(root, "Input field"), new(185, -110), new(300, 56)), panel, Color.White);
        field.AddComponent<Outline>().EffectColor = new Color(0, 0, 0, 0.25f);
        InputField input = field.AddComponent<InputField>();
        input.TextComponent = Label(field.SceneObject, "Text", "", 22, Vector2.Zero, new(270, 44), Ink, TextAnchor.MiddleLeft);
        // The hint has the same place and size as the typed text, so the two line up.
        input.Placeholder = Label(field.SceneObject, "Placeholder", "type a name…", 22, Vector2.Zero, new(270, 44), new Color(0.5f, 0.5f, 0.55f), TextAnchor.MiddleLeft);
    }

    private static void RoundedMask(SceneObject root)
    {
        Image shape = Place(Add<Image>(root, "Rounded mask"), new(-175, -340), new(300, 240));
        shape.Sprite = Sprite.Whole(DemoTextures.RoundedPanel(96, 44), new Vector4(46), "rounded");
        shape.Type = ImageType.Sliced;
        shape.Color = new Color(0.22f, 0.26f, 0.36f);
        shape.AddComponent<Mask>();
        // The picture is larger than the shape and off its centre: it spans x from -150 to 270
        // while the shape ends at 150, so the mask visibly cuts it.
        Image picture = Place(Add<Image>(shape.SceneObject, "Picture"), new(60, 20), new(420, 315));
        picture.Sprite = Sprite.Whole(DemoTextures.Badge(128), name: "badge");
        for (int k = 0; k < 5; k++)
        {
            // The stripes' centres run from x = -150 to 130 in steps of 70. At 400 long and turned
            // by 30 degrees they reach past the shape's top and bottom, which shows the cut on
            // slanted edges.
            Image stripe = Place(Add<Image>(shape.SceneObject, "Stripe " + k), new(-150 + k * 70, -40), new(26, 400));
            stripe.Color = new Color(1, 1, 1, 0.35f);
            stripe.Transform.LocalAngleZ = 30;
        }
        Label(shape.SceneObject, "Mask text", "rounded mask 圆角遮罩", 24, new(0, -80), new(280, 40), Color.White, TextAnchor.MiddleCenter)
            .AddComponent<Outline>().EffectColor = new Color(0, 0, 0, 0.6f);
    }

    private static void OverlayWithHole(SceneObject root, Sprite panel)
    {
        Image card = Sliced(Place(Add<Image>(root, "Hole card"), new(185, -340), new(320, 240)), panel, new Color(0.45f, 0.74f, 0.45f));
        Label(card.SceneObject, "Card text", "only the hole takes taps", 20, new(0, 90), new(300, 30), Color.White, TextAnchor.MiddleCenter);
        Button inside = TextButton(card.SceneObject, panel, "Lit button", "here 这里", new(-60, -10));
        Text taps = Label(card.SceneObject, "Lit taps", "", 18, new(80, -10), new(120, 30), Color.White, TextAnchor.MiddleCenter);
        int count = 0;
        inside.OnClick.AddListener(() => taps.Value = $"taps: {++count}");

        // The hole shares the button's centre and is added after it. It is no raycast target, so
        // the disc does not catch taps meant for the button, and its graphic is hidden because it
        // serves just as a mask.
        Image hole = Place(Add<Image>(card.SceneObject, "Hole"), new(-60, -10), new(170, 110));
        hole.Sprite = Sprite.Whole(DemoTextures.Disc(128), name: "disc");
        hole.RaycastTarget = false;
        hole.AddComponent<Mask>().ShowMaskGraphic = false;
        // As a child of the hole, the overlay is shifted by (60, 10) to cancel the hole's (-60,
        // -10), which puts it exactly over the 320 by 240 card. Moving the hole means changing
        // this offset as well.
        InvertedMaskImage overlay = Place(Add<InvertedMaskImage>(hole.SceneObject, "Overlay"), new(60, 10), new(320, 240));
        overlay.Color = new Color(0.05f, 0.05f, 0.1f, 0.7f);
        // Both captions hang on the root, clear of the mask and the overlay.
        Label(root, "Hole caption", "overlay with a hole", 18, new(185, -480), new(340, 30), Ink, TextAnchor.MiddleCenter);
        Label(root, "Mask caption", "rounded mask", 18, new(-175, -480), new(340, 30), Ink, TextAnchor.MiddleCenter);
    }
}
