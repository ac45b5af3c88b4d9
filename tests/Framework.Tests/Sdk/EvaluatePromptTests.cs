/*
 * Checks the rating prompt: captions, layer, hiding, and what happens when its template is
 * damaged. ShowEvaluateUI builds the prompt once and later shows the same object again, so the
 * tests look inside it through EvaluateUI.I after a call. The damaged copies must be set as
 * TemplateSource before the first show. Prompt and language are static state, which Dispose resets
 * for the next test.
 */
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using GameFramework.Tests.UI.Windows;
using VantSDK;

namespace GameFramework.Tests.Sdk;

/// <summary>The rating prompt built on the window module's message layer, from the shipped template or a damaged copy.</summary>
public sealed class EvaluatePromptTests : IDisposable
{
    private readonly WindowWorld _world = new();
    private readonly TestPlayer _player;

    public EvaluatePromptTests() => _player = new TestPlayer(_world.Host);

    public void Dispose()
    {
        // The static prompt and language are reset while the world that holds the prompt's objects
        // still exists.
        EvaluateUI.ResetForTests();
        LangModule.ResetForTests();
        _world.Dispose();
    }

    /// <summary>
    /// Inactive objects are included so that parts are found on a hidden prompt too; a missing or
    /// repeated name makes Single throw.
    /// </summary>
    private static SceneObject Part(string name) =>
        EvaluateUI.I.evaluateUIObject!.GetComponentsInChildren<Transform>(includeInactive: true).Single(t => t.SceneObject.Name == name).SceneObject;

    [Fact]
    public void The_prompt_is_captioned_in_the_current_language_on_the_message_layer_and_later_or_the_back_key_only_hides_it()
    {
        // Set before the prompt is shown, since the captions are expected in this language from
        // the first frame.
        LangModule.LangTypeStatic = ELangType.JA;

        EvaluateUI.ShowEvaluateUI();
        _world.Frame();

        SceneObject prompt = EvaluateUI.I.evaluateUIObject!;
        Assert.Equal("UIMessage", prompt.Parent!.Name);
        Assert.Equal("このゲームがお好きですか？", Part(EvaluateUI.TitleOutlet).GetComponent<Text>()!.Value);
        Assert.Equal("いいえ、ツッコミへ！", Part(EvaluateUI.UnLikeOutlet).GetComponent<Text>()!.Value);
        Assert.Equal("もっと遊びに行く", Part(EvaluateUI.WaitOutlet).GetComponent<Text>()!.Value);
        Assert.Equal("いいね！良い評価を付ける", Part(EvaluateUI.GoEvaluateOutlet).GetComponent<Text>()!.Value);
        // The prompt sits on the message layer and is not counted among the module's windows.
        Assert.Equal(0, _world.Module.GetWindowNum());

        _player.Tap(Part(EvaluateUI.WaitOutlet));
        Assert.False(prompt.ActiveSelf);
        Assert.False(prompt.IsDestroyed);

        // A window that took the back key since, below the prompt once it shows again: the prompt answers first.
        int belowTook = 0;
        using IDisposable below = BackKeyHandlers.Register(() => ++belowTook > 0);
        // Showing it again puts it ahead of the handler registered in between, so the first back
        // key hides the prompt and the second reaches the handler below.
        EvaluateUI.ShowEvaluateUI();
        Assert.Same(prompt, EvaluateUI.I.evaluateUIObject);
        Assert.True(prompt.ActiveSelf);
        Assert.True(BackKeyHandlers.TryHandle());
        Assert.False(prompt.ActiveSelf);
        Assert.Equal(0, belowTook);
        Assert.True(BackKeyHandlers.TryHandle());
        Assert.Equal(1, belowTook);
    }

    [Fact]
    public void A_template_without_an_outlet_names_it_and_leaves_its_caption_while_the_rest_works()
    {
        // The fragment takes its indentation, comma and line end with it, so the template stays
        // readable and lacks just the btnWait outlet.
        using var damaged = new DamagedBuiltinTemplate(EvaluateUI.TemplatePath,
            "        { \"Name\": \"btnWait\", \"ComponentType\": \"Button\", \"Object\": { \"ref\": \"Panel/Wait/btnWait\" } },\n");
        EvaluateUI.TemplateSource = damaged.Source;

        EvaluateUI.ShowEvaluateUI();
        _world.Frame();

        Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Error && l.Text == UIObject.OutletNotFound + EvaluateUI.WaitOutlet);
        // The object is still in the template, which is why Part finds it; without its outlet the
        // caption is never filled in.
        Assert.Equal("", Part(EvaluateUI.WaitOutlet).GetComponent<Text>()!.Value);
        Assert.Equal("喜欢，去鼓励一下 :)", Part(EvaluateUI.GoEvaluateOutlet).GetComponent<Text>()!.Value);
        // The day check switched the log to what a build without a host writes; the report line is what shows the tap.
        CLog.SetIsShowLog(true);
        _player.Tap(Part(EvaluateUI.GoEvaluateOutlet));
        Assert.False(EvaluateUI.I.evaluateUIObject!.ActiveSelf);
        Assert.Equal(1, _world.Count("上报：ReportEvent:key[pingjia]--label[like]--count[0]"));
    }

    [Fact]
    public void A_prompt_that_cannot_be_built_is_not_shown_counted_or_reported_as_shown()
    {
        // A data folder of its own and a fresh load give the counters their starting values, 0
        // shows and day -1, which must be unchanged at the end.
        using var root = new GameFramework.Tests.Storage.TempDataRoot();
        UserDataPrefs.OnInit();
        // Losing this fragment breaks the structure of the template itself, not just one outlet,
        // so no prompt can be built from it.
        using var damaged = new DamagedBuiltinTemplate(EvaluateUI.TemplatePath, "\"children\": [");
        EvaluateUI.TemplateSource = damaged.Source;

        Assert.False(EvaluateUI.ShowEvaluateUI());

        Assert.Null(EvaluateUI.I.evaluateUIObject);
        Assert.Equal((0, -1), (GlobalData.ShowEvaluateUICount, GlobalData.LastShowEvaluateUIDay));
        Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
