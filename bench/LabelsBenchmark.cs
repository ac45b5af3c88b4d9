using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using TextComponent = Easel.UI.Text;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// 2,000 short number labels (12 to 16 units) drawn each frame: a whole toolkit frame against the same
/// glyph quads, laid out once by the same generator, sent straight to the renderer in one call. Targets:
/// the toolkit's own work at most 1 ms a frame, and rebuilding every label allocating at most a small
/// multiple of their text (about 3,800 characters, 7.6 KB).
/// </summary>
public class LabelsBenchmark : DrawingBenchmark
{
    private const int Labels = 2000;

    protected override void BuildScene()
    {
        (int width, int height) = Sdl.WindowSize;
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var random = new Random(11);
        var direct = new MeshBuilder();
        var vertices = new List<Vertex2D>();
        var indices = new List<int>();
        for (int i = 0; i < Labels; i++)
        {
            var labelObject = new SceneObject("Label " + i, canvasObject);
            RectTransform rect = labelObject.AddComponent<RectTransform>();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.SizeDelta = new Vector2(40, 20);
            var at = new Vector2(random.Next(0, width - 40), random.Next(0, height - 20));
            rect.AnchoredPosition = at;
            TextComponent label = labelObject.AddComponent<TextComponent>();
            label.Value = random.Next(1, 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.FontSize = random.Next(12, 17);
            label.Alignment = TextAnchor.MiddleCenter;

            direct.Clear();
            var settings = new TextSettings(label.Font, label.FontSize, 1f, label.Alignment, label.HorizontalOverflow, label.VerticalOverflow, label.LineSpacing, label.Color);
            TextGenerator.Populate(label.Value, settings, new Easel.UI.Rect(0, 0, 40, 20), direct);
            int b = vertices.Count;
            foreach (UIVertex v in direct.Vertices)
                vertices.Add(new Vertex2D(v.Position + at, v.Color, v.Uv));
            foreach (int index in direct.Indices)
                indices.Add(b + index);
        }
        Vertices = [.. vertices];
        Indices = [.. indices];
        Texture = Font.Default.AtlasTexture;
    }
}
