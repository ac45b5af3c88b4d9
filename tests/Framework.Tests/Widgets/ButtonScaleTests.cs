/*
 * Checks the scale animation of a button under presses, hovering and holds, by feeding pointer
 * events into a headless scene and reading the target's horizontal scale after stepped time. The
 * constructor puts Button and ButtonScale on the scene's target and runs a frame, so each test
 * starts from a settled button at scale 1.
 */
using System.Numerics;
using Easel.Input;
using Easel.UI;
using static GameFramework.Tests.Widgets.PointerScene;

namespace GameFramework.Tests.Widgets;

public sealed class ButtonScaleTests : IDisposable
{
    private readonly PointerScene _scene = new();
    private readonly Button _button;
    private readonly ButtonScale _scale;

    public ButtonScaleTests()
    {
        _button = _scene.Target.AddComponent<Button>();
        _scale = _scene.Target.AddComponent<ButtonScale>();
        _scene.Frame();
    }

    public void Dispose() => _scene.Dispose();

    private float Scale => _scene.Target.Transform.LocalScale.X;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_on_an_interactable_button_shrinks_it_in_a_tenth_of_a_second_and_the_release_springs_it_back(bool showPressed)
    {
        _scale.showPressed = showPressed;

        _scene.Frame(Pointer(PointerPhase.Down, Middle));
        _scene.Wait(0.05);
        // About halfway through the shrink from 1 to 0.8; the wide range accepts different easing
        // curves.
        Assert.InRange(Scale, 0.81f, 0.99f);
        _scene.Wait(0.1);
        Assert.Equal(0.8f, Scale, 3);

        _scene.Frame(Pointer(PointerPhase.Up, Middle));
        _scene.Wait(0.15);
        Assert.Equal(1f, Scale, 3);
    }

    [Fact]
    public void A_press_on_a_button_that_is_not_interactable_never_shrinks_it()
    {
        _button.Interactable = false;
        // Set to true beforehand so that the final check proves the refused press resets it.
        _scale.showPressed = true;

        _scene.Frame(Pointer(PointerPhase.Down, Middle));
        _scene.Wait(0.2);

        Assert.Equal(1f, Scale);
        Assert.False(_scale.showPressed);
    }

    [Fact]
    public void Hovering_scales_only_with_show_hover()
    {
        _scale.hoverScale = new Vector3(1.2f);
        _scene.Frame(new PointerHover(Middle));
        _scene.Wait(0.3);
        // The point (10, 10) lies outside the target, which spans 150 to 250, so the hover ends.
        _scene.Frame(new PointerHover(new Vector2(10, 10)));
        Assert.Equal(1f, Scale);

        _scale.showHover = true;
        _scene.Frame(new PointerHover(Middle));
        _scene.Wait(0.25);
        Assert.Equal(1.2f, Scale, 3);
        _scene.Frame(new PointerHover(new Vector2(10, 10)));
        _scene.Wait(0.25);
        Assert.Equal(1f, Scale, 3);
    }

    [Fact]
    public void A_repeating_button_pulses_once_per_hold_and_ignores_a_hold_during_its_pulse()
    {
        _scale.IsRepeating = true;
        _scene.Frame(Pointer(PointerPhase.Down, Middle));
        _scene.Wait(0.2);
        // With IsRepeating set, a press alone leaves the scale at 1; the pulse comes from OnHold.
        Assert.Equal(1f, Scale);

        _scale.OnHold();
        // Arrives while the first pulse runs and holdReady is false, so it must not start or queue
        // another.
        _scale.OnHold();
        _scene.Wait(0.05);
        Assert.False(_scale.holdReady);
        Assert.InRange(Scale, 0.79f, 0.85f);
        _scene.Wait(0.1);

        Assert.True(_scale.holdReady);
        Assert.Equal(1f, Scale, 3);
    }
}
