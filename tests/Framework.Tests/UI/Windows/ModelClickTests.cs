/*
 * Checks that a press on a model's collider reaches ModelClick listeners, and that needCheck makes
 * a model ignore presses made over the interface. Two models stand side by side under one
 * interface image; the test taps both, then empty space, then the checked model again with the
 * image off. Model returns a list to which its listener adds the name, so the lists count the
 * presses heard.
 */
using System.Numerics;
using Easel.Physics;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Easel.UI.Events;

namespace GameFramework.Tests.UI.Windows;

public sealed class ModelClickTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TestPlayer _player;

    public ModelClickTests()
    {
        InterfaceToolkit.Install(_host.Engine);
        // Collider presses are delivered by this system, which the test adds to the engine itself.
        _host.Engine.AddSystem(new ColliderPointer());
        _player = new TestPlayer(_host);
    }

    public void Dispose() => _host.Dispose();

    private static (ModelClick Click, List<string> Heard) Model(string name, Vector2 at, bool needCheck)
    {
        var model = new SceneObject(name);
        model.Transform.LocalPosition = new Vector3(at, 0);
        // A box 100 wide around x 100 spans 50 to 150 and the one around x 400 spans 350 to 450,
        // so the tap at x 250 falls between them.
        model.AddComponent<BoxCollider>().Size = new Vector2(100, 100);
        ModelClick click = model.AddComponent<ModelClick>();
        click.needCheck = needCheck;
        var heard = new List<string>();
        click.OnPress.AddListener(() => heard.Add(name));
        return (click, heard);
    }

    [Fact]
    public void A_press_on_a_models_collider_runs_its_listeners_unless_it_is_checked_and_over_the_interface()
    {
        (_, List<string> checkedHeard) = Model("checked", new Vector2(100, 100), needCheck: true);
        (_, List<string> uncheckedHeard) = Model("unchecked", new Vector2(400, 100), needCheck: false);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var cover = new SceneObject("Cover", canvas);
        RectTransform rect = cover.AddComponent<RectTransform>();
        // With anchors and pivot at zero, the rectangle starts in the canvas corner and covers y 0
        // to 150, which includes the taps at y 100.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(540, 150);
        Image coverImage = cover.AddComponent<Image>();
        _host.Step();

        _player.TapAt(new Vector2(100, 100)); // under the interface: a checked model ignores it
        _player.TapAt(new Vector2(400, 100)); // an unchecked one hears it through the interface
        _player.TapAt(new Vector2(250, 100)); // on no collider
        coverImage.SceneObject.SetActive(false);
        _player.TapAt(new Vector2(120, 80));

        // One entry each: the checked model heard just the last tap, made after the cover was
        // switched off.
        Assert.Equal(["checked"], checkedHeard);
        Assert.Equal(["unchecked"], uncheckedHeard);
    }
}
