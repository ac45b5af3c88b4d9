/*
 * Builds one static screen of interface samples in a single pass: a root canvas and its background
 * come first, then each section adds its own objects to that root. Two sprites are made once and
 * handed to the sections, so the panels share one picture and the badges another. Sections hold no
 * state and place everything by fixed offsets, so moving one means checking its neighbours by
 * hand. The two classes at the end work apart from that pass: one re-evaluates the canvas scaling
 * every frame, the other generates its own mesh when the interface asks for it.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using Easel.UI.Events;

using static RiduruvOzazeziz.App.Demos.DemoObjects;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo ui`: the interface toolkit on one screen. Nested canvases that sort out of hierarchy order,
/// sliced panels, simple, filled and aspect-kept images, the grey, light and flash looks, Latin and
/// Chinese text at several sizes with outline and shadow, and a rect mask that clips a column.
/// </summary>
internal static class UiDemo
{
    public static void Build(Scene scene)
    {
        // The border of 16 is what the sliced images rely on: that margin keeps its size on each
        // side while the middle stretches. The badge gets no border because it is never sliced.
        Sprite panel = Sprite.Whole(DemoTextures.RoundedPanel(48, 14), new Vector4(16), "panel");
        Sprite badge = Sprite.Whole(DemoTextures.Badge(96), name: "badge");

        SceneObject root = Canvas("Interface", order: 0);
        // The background has to be added before the sections, since later siblings draw over
        // earlier ones.
        Stretch(Add<Image>(root, "Background"), Paper);

        Title(root);
        Panels(root, panel);
        Images(root, badge);
        Texts(root, panel);
        Clipped(root, panel);
        NestedCanvases(root, panel);
        RawAndMesh(root, badge.Texture);
    }

    private static void Title(SceneObject root)
    {
        Text title = Label(root, "Title", "Easel interface toolkit", 40, new(0, 560), new(680, 60), Ink, TextAnchor.MiddleCenter);
        title.AddComponent<Shadow>().EffectColor = new Color(0, 0, 0, 0.25f);
    }

    private static void Panels(SceneObject root, Sprite panel)
    {
        (string Name, Color Color, Vector2 Size, Vector2 At)[] panels =
        [
            ("Wide", new Color(0.36f, 0.55f, 0.85f), new(300, 90), new(-180, 460)),
            ("Tall", new Color(0.93f, 0.62f, 0.25f), new(90, 200), new(60, 405)),
            ("Small", new Color(0.45f, 0.74f, 0.45f), new(60, 60), new(160, 470)),
            ("Big", new Color(0.78f, 0.42f, 0.72f), new(150, 150), new(265, 430)),
        ];
        foreach ((string name, Color color, Vector2 size, Vector2 at) in panels)
        {
            Image image = Place(Add<Image>(root, "Panel " + name), at, size);
            image.Sprite = panel;
            image.Type = ImageType.Sliced;
            image.Color = color;
        }
        // This shares the centre of the "Wide" panel and is added after it, so the text lands on
        // top of that panel. Move both together.
        Label(root, "Panels note", "sliced panels: the corners keep their size", 20, new(-180, 460), new(270, 70), Color.White, TextAnchor.MiddleCenter);
    }

    private static void Images(SceneObject root, Sprite badge)
    {
        (string Name, Action<Image> Set)[] images =
        [
            ("simple", _ => { }),
            ("aspect", i => { i.PreserveAspect = true; i.RectTransform.SizeDelta = new(140, 90); }),
            ("radial", i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Radial360; i.FillAmount = 0.7f; }),
            ("horizontal", i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0.6f; }),
            ("grey", i => i.Material = new Material(MaterialLook.Grey)),
            ("light", i => { i.Material = new Material(MaterialLook.Light); i.Material.SetFloat(Material.BrightProperty, 1.6f); }),
            ("flash", i => i.Material = new Material(MaterialLook.Flash)),
        ];
        for (int k = 0; k < images.Length; k++)
        {
            var at = new Vector2(-300 + k * 100, 250);
            Image image = Place(Add<Image>(root, "Image " + images[k].Name), at, new(90, 90));
            image.Sprite = badge;
            // The setter runs after the common size and sprite, so it can override them. "aspect"
            // widens its box to 140 by 90, and a square badge is still drawn 90 by 90 inside it,
            // clear of its neighbours 100 apart. Each look creates its own material, so the
            // brightness set for "light" reaches no other image.
            images[k].Set(image);
            Label(root, "Caption " + images[k].Name, images[k].Name, 16, at + new Vector2(0, -62), new(100, 24), Ink, TextAnchor.MiddleCenter);
        }
    }

    private static void Texts(SceneObject root, Sprite panel)
    {
        Image card = Place(Add<Image>(root, "Text card"), new(0, 40), new(680, 260));
        card.Sprite = panel;
        card.Type = ImageType.Sliced;
        card.Color = new Color(0.22f, 0.26f, 0.36f);
        (string Text, int Size, float Y)[] lines =
        [
            ("Yes / No  确认 取消", 48, 85),
            ("Colour by number 按数字填色", 32, 25),
            ("Small print 12345 小号文字", 20, -25),
            ("Wrapped: the quick brown fox jumps over the lazy dog; 敏捷的棕色狐狸跳过了懒狗。", 18, -85),
        ];
        foreach ((string text, int size, float y) in lines)
        {
            Text label = Label(card.SceneObject, "Text " + size, text, size, new(0, y), new(640, size * 3f), Color.White, TextAnchor.MiddleCenter);
            label.AddComponent<Outline>().EffectColor = new Color(0.05f, 0.05f, 0.1f, 0.9f);
        }
    }

    private static void Clipped(SceneObject root, Sprite panel)
    {
        Image frame = Place(Add<Image>(root, "Clip frame"), new(-170, -260), new(320, 220));
        frame.Sprite = panel;
        frame.Type = ImageType.Sliced;
        frame.Color = new Color(0.3f, 0.3f, 0.34f);
        Image viewport = Place(Add<Image>(frame.SceneObject, "Viewport"), Vector2.Zero, new(280, 180));
        viewport.Color = new Color(1, 1, 1, 0.9f);
        // The mask clips the viewport's descendants, row labels included, but not the frame, which
        // is its parent.
        viewport.AddComponent<RectMask>();
        for (int k = 0; k < 6; k++)
        {
            // Rows overrun the 180-high viewport on purpose. Row 0 spans y 60 to 100 and loses its
            // top 10 units at 90; row 3 ends at -84 and fits; rows 4 and 5 start below -90 and
            // vanish. On the right, each row reaches 190 and is cut at 140.
            Image row = Place(Add<Image>(viewport.SceneObject, "Row " + k), new(30, 80 - k * 48), new(320, 40));
            row.Sprite = panel;
            row.Type = ImageType.Sliced;
            // The casts hold for these six rows: red ends at 220 and blue at 95. An eighth row
            // would take red to 280, which wraps to 24.
            row.Color = Color.FromBytes((byte)(70 + k * 30), 140, (byte)(220 - k * 25));
            Label(row.SceneObject, "Row label", $"clipped row {k + 1} 第{k + 1}行", 22, Vector2.Zero, new(300, 36), Color.White, TextAnchor.MiddleLeft);
        }
    }

    private static void NestedCanvases(SceneObject root, Sprite panel)
    {
        // Hierarchy order would draw A under B under C; the sorting orders turn that round.
        SceneObject group = Place(Add<CanvasGroup>(root, "Canvas stack"), new(175, -260), new(300, 220)).SceneObject;
        (string Name, int Order, Color Color, Vector2 At)[] cards =
        [
            ("A order 30", 30, new Color(0.86f, 0.3f, 0.3f), new(-60, 50)),
            ("B order 20", 20, new Color(0.3f, 0.7f, 0.4f), new(0, 0)),
            ("C order 10", 10, new Color(0.3f, 0.45f, 0.85f), new(60, -50)),
        ];
        foreach ((string name, int order, Color color, Vector2 at) in cards)
        {
            SceneObject nested = Place(Add<Canvas>(group, "Nested " + name), at, new(180, 120)).SceneObject;
            Canvas canvas = nested.GetComponent<Canvas>()!;
            // Without the override a nested canvas sorts with its parent, and the order set next
            // would have no effect.
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
            Image card = Stretch(Add<Image>(nested, "Card"), color);
            card.Sprite = panel;
            card.Type = ImageType.Sliced;
            // The name sits low in its card because the card above in the stack covers the upper
            // left part; at -40 all three names stay readable.
            Label(nested, "Name", name, 22, new(20, -40), new(150, 30), Color.White, TextAnchor.MiddleCenter);
        }
    }

    private static void RawAndMesh(SceneObject root, Texture2D texture)
    {
        RawImage raw = Place(Add<RawImage>(root, "Raw image"), new(-250, -480), new(160, 160));
        raw.Texture = texture;
        // Shows the middle half of the texture in each direction, so the badge appears enlarged
        // and cropped.
        raw.UvRect = new Rect(0.25f, 0.25f, 0.5f, 0.5f);
        Label(root, "Raw caption", "raw image, uv rect", 18, new(-250, -580), new(200, 30), Ink, TextAnchor.MiddleCenter);
        Place(Add<ColouredFan>(root, "Vertex colours"), new(0, -480), new(160, 160));
        Label(root, "Mesh caption", "mesh, vertex colours", 18, new(0, -580), new(280, 30), Ink, TextAnchor.MiddleCenter);
        Label(root, "Resize note", "Resize the window: the canvas follows.\n改变窗口大小，画布随之调整。", 20, new(245, -500), new(220, 140), Ink, TextAnchor.MiddleCenter);
    }
}

/// <summary>Scales by width on screens taller than the design and by height on wider ones, so the whole design shows after any resize.</summary>
internal sealed class FitDesignToScreen : Easel.Scenes.Component
{
    protected override void Update()
    {
        // A window with no height has no usable ratio, so the last match value stays until it has
        // a size again.
        if (GetComponent<CanvasScaler>() is not { } scaler || Easel.Screen.Height == 0)
            return;
        float design = scaler.ReferenceResolution.X / scaler.ReferenceResolution.Y;
        // With a 720 by 1280 design the ratio is 0.5625: a 1280 by 720 window gives 1.78 and
        // matches height, a 720 by 1600 one gives 0.45 and matches width.
        scaler.MatchWidthOrHeight = (float)Easel.Screen.Width / Easel.Screen.Height > design ? 1f : 0f;
    }
}

/// <summary>A hexagon fan with a colour per vertex, the way the picture view builds its region meshes.</summary>
internal sealed class ColouredFan : Graphic
{
    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        Rect r = RectTransform.Rect;
        // The centre must be added first: the triangles below count on it being vertex 0 and the
        // rim being 1 to 6.
        mesh.AddVert(r.Center, Color.White, default);
        for (int k = 0; k < 6; k++)
        {
            float angle = k * MathF.PI / 3;
            // The radius comes from the width alone, so a rect much lower than it is wide would be
            // overrun.
            var at = r.Center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (r.Width / 2);
            // The three cosines are about a third of a turn apart, and halving and shifting keeps
            // them within 0 to 1. At k = 0 this gives roughly (1, 0.25, 0.25), a red.
            mesh.AddVert(at, new Color(0.5f + 0.5f * MathF.Cos(angle), 0.5f + 0.5f * MathF.Cos(angle + 2.1f), 0.5f + 0.5f * MathF.Cos(angle + 4.2f)), default);
            // The modulo closes the fan: at k = 5 the triangle is 0, 6, 1. Earlier triangles name
            // a rim vertex that the next pass adds.
            mesh.AddTriangle(0, 1 + k, 1 + (k + 1) % 6);
        }
    }
}
