using System.Numerics;
using Easel.Backends.Sdl;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Tests.UI;
using Easel.Timing;
using Easel.UI;
using TextComponent = Easel.UI.Text;

namespace Easel.Tests.Sdl;

[Collection("SDL")]
public sealed class StillFrameTests
{
    /// <summary>
    /// An interface of every kind the toolkit walks each frame (texts with outlines, a scrolled list in a column
    /// with a fitter, a rect mask, a shaped mask, a canvas group, a nested sorting canvas, a running routine) is
    /// drawn in software frame after frame; once nothing changes, a frame allocates nothing.
    /// </summary>
    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        using var backend = new SdlBackend(new SdlBackendOptions { VideoDriver = "offscreen", Renderer = "software", Width = 320, Height = 480 });
        using var engine = new Engine(backend, new SteppedClock());
        InterfaceToolkit.Install(engine);
        Canvas canvas = UiBuilder.Canvas(scaler: true);

        RectTransform viewport = UiBuilder.Add<RectTransform>(canvas, "viewport", size: new Vector2(300, 300));
        viewport.SceneObject.AddComponent<RectMask>();
        ScrollRect scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        VerticalLayoutGroup column = UiBuilder.Add<VerticalLayoutGroup>(viewport, "content", size: new Vector2(300, 10));
        column.Spacing = 4;
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = column.RectTransform;
        for (int i = 0; i < 200; i++)
        {
            Image row = UiBuilder.Add<Image>(column, "row " + i, size: new Vector2(300, 30));
            row.Color = new Color(0.2f, 0.3f, i / 200f);
            TextComponent label = UiBuilder.Add<TextComponent>(row, "label", size: new Vector2(280, 30));
            label.Value = "row " + i + " 行";
            label.AddComponent<Outline>();
        }
        column.RectTransform.AnchoredPosition = new Vector2(0, 120);

        Image shape = UiBuilder.Add<Image>(canvas, "shape", at: new Vector2(0, -180), size: new Vector2(120, 60));
        shape.AddComponent<Mask>();
        UiBuilder.Add<TextComponent>(shape, "masked", size: new Vector2(160, 40)).Value = "masked 遮罩";
        CanvasGroup faded = UiBuilder.Add<CanvasGroup>(canvas, "faded", at: new Vector2(0, 200), size: new Vector2(200, 40));
        faded.Alpha = 0.5f;
        Canvas nested = faded.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 2;
        UiBuilder.Add<Image>(faded, "badge", size: new Vector2(40, 40)).Color = new Color(1, 0.5f, 0);
        faded.AddComponent<Waiter>();

        engine.RunFrames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.RunFrames(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A routine that waits a frame at a time, for ever.</summary>
    private sealed class Waiter : Component
    {
        protected override void Start() => StartRoutine(Wait());

        private static System.Collections.IEnumerator Wait()
        {
            while (true)
                yield return null;
        }
    }
}
