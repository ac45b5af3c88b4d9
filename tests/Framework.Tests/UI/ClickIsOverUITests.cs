/*
 * Checks whether a screen point or a held pointer lies over the interface. The constructor builds
 * a canvas with one image that takes hits and one that does not, on a 400 by 400 screen. Points
 * are tested directly through ClickIsOverUI, while clicks go through pointer events queued in the
 * test backend and read by Utils.IsClickOnUI.
 */
using System.Numerics;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Easel.UI.Events;
using GameFramework;

namespace Framework.Tests.UI;

public sealed class ClickIsOverUITests : IDisposable
{
    private readonly TestHost _host = new(400, 400);

    public ClickIsOverUITests()
    {
        InterfaceToolkit.Install(_host.Engine);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        // A button-sized image in the middle (150..250 both ways) and a decoration to its right that takes no hits.
        AddImage(canvas, "button", Vector2.Zero);
        // Centred at x = 320 and 100 wide, it covers 270 to 370 and so does not overlap the
        // button.
        AddImage(canvas, "decoration", new Vector2(120, 0)).RaycastTarget = false;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// (151, 249) lies just inside a corner of the button, and (100, 200) over the bare canvas,
    /// which is no target itself.
    /// </summary>
    [Theory]
    [InlineData(200, 200, true)]
    [InlineData(151, 249, true)]
    [InlineData(100, 200, false)]
    [InlineData(320, 200, false)] // over the decoration only
    public void A_point_is_over_the_interface_only_where_a_raycast_target_is(float x, float y, bool over) =>
        Assert.Equal(over, ClickIsOverUI.Instance.IsPointerOverUIObject(x, y));

    [Fact]
    public void A_click_is_on_the_interface_by_its_first_held_pointer()
    {
        Assert.False(Utils.IsClickOnUI());

        Press(PointerPhase.Down, 2, new Vector2(200, 200));
        Assert.True(Utils.IsClickOnUI());

        // Pointer 1 goes down after pointer 2 but decides the answer, so "first" does not mean
        // pressed first. Once it is released, pointer 2, still on the button, counts again.
        Press(PointerPhase.Down, 1, new Vector2(50, 50));
        Assert.False(Utils.IsClickOnUI());

        Press(PointerPhase.Up, 1, new Vector2(50, 50));
        Assert.True(Utils.IsClickOnUI());

        Press(PointerPhase.Up, 2, new Vector2(200, 200));
        Assert.False(Utils.IsClickOnUI());
    }

    private void Press(PointerPhase phase, int pointer, Vector2 at)
    {
        // An event only takes effect when a frame processes it, hence the step after queueing.
        _host.Backend.Enqueue(new PointerEvent(phase, pointer, at));
        _host.Step();
    }

    private static Image AddImage(SceneObject canvas, string name, Vector2 at)
    {
        var o = new SceneObject(name, canvas);
        RectTransform rect = o.AddComponent<RectTransform>();
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(100);
        return o.AddComponent<Image>();
    }
}
