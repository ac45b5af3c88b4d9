/*
 * Checks that the two localized text components show the text of their key and follow the language
 * of LangModule. The window world supplies the canvas and the frames, the language world the
 * module and its table. LanguageWorld starts an engine only when none is current, so the window
 * world is created before it and disposed after it.
 */
using Easel.Scenes;
using Easel.UI;
using GameFramework.Tests.UI.Windows;

namespace GameFramework.Tests.Language;

public sealed class LocalizedTextTests : IDisposable
{
    private const LocalELangLibrary Shipped = LocalELangLibrary.ZH_CN | LocalELangLibrary.EN | LocalELangLibrary.KO;

    private readonly WindowWorld _windows = new();
    private readonly LanguageWorld _world = new();

    public LocalizedTextTests() => _world.Module.SetLocalLangLibrary(Shipped, ELangType.EN);

    public void Dispose()
    {
        _world.Dispose();
        _windows.Dispose();
    }

    public static TheoryData<Type> Kinds => new() { typeof(UILangText), typeof(TMPLangText) };

    /// <summary>A localized text on the interface canvas, whose texts a language switch refreshes.</summary>
    private LangText Add(Type kind, string key, bool active = true)
    {
        var label = new SceneObject("Label", _windows.Canvas);
        // Comes before the components are added, so that the text of an inactive label never
        // becomes active, even for a moment.
        label.SetActive(active);
        label.AddComponent<RectTransform>();
        label.AddComponent<Text>();
        var text = (LangText)label.AddComponent(kind);
        // Sets the field rather than the Key property; the text is looked up once the component
        // becomes active.
        text.key = key;
        return text;
    }

    private static string Shown(LangText text) => text.GetComponent<Text>()!.Value;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_text_shows_its_key_in_the_current_language_from_its_first_frame_and_follows_a_switch(Type kind)
    {
        LangText title = Add(kind, "Title"), missing = Add(kind, "No.Such.Key");
        _windows.Frame();
        Assert.Equal(("Title", "No.Such.Key"), (Shown(title), Shown(missing)));

        _world.Module.LangType = ELangType.KO;

        // No frame runs after the switch, so the language setter itself must have refreshed the
        // label.
        Assert.Equal(("제목", "No.Such.Key"), (Shown(title), missing.Value));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Writing_the_same_key_leaves_the_text_and_a_refresh_looks_it_up_again(Type kind)
    {
        LangText title = Add(kind, "Title");
        _windows.Frame();
        // A language decided anew without a refresh, as start-up does.
        _world.Locale.Use("C");
        // The locale C names no language, so the default passed here, Simplified Chinese, is
        // taken.
        _world.Module.SetLocalLangLibrary(Shipped, ELangType.ZH_CN);
        Assert.Equal(ELangType.ZH_CN, _world.Module.LangType);

        // An equal key is ignored, which leaves the outdated English text until Refresh; a
        // different key is looked up at once.
        title.Key = "Title";
        Assert.Equal("Title", Shown(title));

        title.Refresh();
        Assert.Equal("标题", Shown(title));

        title.Key = "Two.Lines";
        Assert.Equal("第一行\n第二行", Shown(title));
    }

    [Fact]
    public void A_text_that_never_became_active_has_no_value()
    {
        LangText hidden = Add(typeof(UILangText), "Title", active: false);
        _windows.Frame();

        Assert.Equal("", hidden.Value);
        Assert.Null(hidden.textTarget);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_text_hidden_during_a_switch_shows_the_new_language_when_it_shows_again(Type kind)
    {
        LangText title = Add(kind, "Title");
        _windows.Frame();
        title.SceneObject.SetActive(false);

        _world.Module.LangType = ELangType.KO;
        // The switch passes over a hidden label, which catches up on activation without waiting
        // for a frame.
        Assert.Equal("Title", Shown(title));

        title.SceneObject.SetActive(true);
        Assert.Equal("제목", Shown(title));
    }
}
