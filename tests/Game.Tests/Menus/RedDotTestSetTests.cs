/*
 * Runs the red dot test set from counter to picture: a counter on TesrC is changed, the module is
 * notified, and the badge's dot goes on or off. StartUnder sets the game name and starts the
 * module, and that name decides whether the two test triggers are registered. The name, the module
 * registry and the counters are static, so the constructor and Dispose put state back around each
 * test.
 */
using DUVuvo;
using Easel.Scenes;
using Easel.Templates;
using Easel.Testing;
using Easel.UI;
using GameFramework;
using GameFramework.RedDot;

namespace RiduruvOzazeziz.Tests.Menus;

public sealed class RedDotTestSetTests : IDisposable
{
    // The test set as a template would place it: a pressable panel holding a badge of both test types and its dot.
    private const string Panel = """
        { "name": "Test", "components": [ { "type": "RectTransform", "fields": { "SizeDelta": [300, 200] } }, { "type": "Image" },
                                          { "type": "RedDotTest", "fields": { "mydoItem": { "ref": "Badge" } } } ],
          "children": [ { "name": "Badge", "components": [ { "type": "RectTransform" },
                            { "type": "RedDotItem", "fields": { "redDotObj": { "ref": "Badge/Dot" }, "redDots": ["Text_test1", "Text_test2"] } } ],
                          "children": [ { "name": "Dot", "active": false, "components": [ { "type": "RectTransform" }, { "type": "Image", "fields": { "RaycastTarget": false } } ] } ] } ] }
        """;

    private readonly TestHost _host = new();
    private readonly TestPlayer _player;
    /// <summary>
    /// Read before a test can overwrite the name, so that Dispose can restore it.
    /// </summary>
    private readonly string _oldName = AppSetting.VodoRudeName;

    public RedDotTestSetTests()
    {
        _player = new TestPlayer(_host);
        InterfaceToolkit.Install(_host.Engine);
        // The panel's JSON names its components by type, so the game's types must be registered
        // before it is built.
        GameTemplateTypes.Register(TemplateTypeRegistry.Shared);
        GameFrameEntry.ResetForTests();
        TesrC.I.RedDotTest1Count = TesrC.I.RedDotTest2Count = 0;
    }

    public void Dispose()
    {
        AppSetting.VodoRudeName = _oldName;
        GameFrameEntry.ResetForTests();
        _host.Dispose();
    }

    private static RedDotModule StartUnder(string gameName)
    {
        // Set before the module starts, since the triggers registered depend on it.
        AppSetting.VodoRudeName = gameName;
        RedDotModule module = GameFrameEntry.GetModule<RedDotModule>()!;
        GameFrameEntry.Initialize(module, null);
        module.StartModule();
        return module;
    }

    [Fact]
    public void Under_the_test_name_the_counters_raise_the_dot_and_a_press_or_the_click_clears_them()
    {
        RedDotModule module = StartUnder(RedDotTest.GameName);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<Easel.UI.Events.GraphicRaycaster>();
        // The panel comes from the string above; the provider's folder is merely a required
        // argument.
        SceneObject panel = new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(Path.GetTempPath())).InstantiateJson(Panel, "panel.json", canvas);
        SceneObject dot = panel.FindChild("Badge/Dot")!;
        _host.Step(2);
        Assert.Equal([typeof(RedDotTest1Trigger), typeof(RedDotTest2Trigger)], module.Triggers.Values.Select(t => t.GetType()));
        Assert.False(dot.ActiveSelf);

        // A count of 5 leaves the dot off and 6 turns it on; checking both sides pins the limit.
        TesrC.I.RedDotTest1Count = 5;
        module.NotifyAll((int)DUVuvo.RedDotType.Text_test1, null);
        Assert.False(dot.ActiveSelf);
        TesrC.I.RedDotTest1Count = 6;
        module.NotifyAll((int)DUVuvo.RedDotType.Text_test1, null);
        Assert.True(dot.ActiveSelf);

        // The tap lands on the panel's own Image and clears the first counter; the second is
        // cleared further down by calling ClickUI directly, without the pointer.
        _player.Tap(panel);
        Assert.Equal(0, TesrC.I.RedDotTest1Count);
        Assert.False(dot.ActiveSelf);

        TesrC.I.RedDotTest2Count = 3;
        module.NotifyAll((int)DUVuvo.RedDotType.Text_test2, null);
        Assert.True(dot.ActiveSelf);
        panel.GetComponent<RedDotTest>()!.ClickUI();
        Assert.Equal(0, TesrC.I.RedDotTest2Count);
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void Under_the_games_own_name_the_test_triggers_are_not_registered()
    {
        RedDotModule module = StartUnder(GameIdentity.Name);

        Assert.Empty(module.Triggers);
    }
}
