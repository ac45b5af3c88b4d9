using Easel.Scenes;
using Easel.Testing;
using Easel.UI;

namespace GameFramework.Tests.Language;

public sealed class LocalizedTextTests : IDisposable
{
    private const LocalELangLibrary Shipped = LocalELangLibrary.ZH_CN | LocalELangLibrary.EN | LocalELangLibrary.KO;

    private readonly LanguageWorld _world = new();
    private readonly TestHost _host = new();

    public LocalizedTextTests()
    {
        InterfaceToolkit.Install(_host.Engine);
        _world.Module.SetLocalLangLibrary(Shipped, ELangType.EN);
    }

    public void Dispose()
    {
        _host.Dispose();
        _world.Dispose();
    }

    public static TheoryData<Type> Kinds => new() { typeof(UILangText), typeof(TMPLangText) };

    private static LangText Add(Type kind, string key, bool active = true)
    {
        var label = new SceneObject("Label");
        label.SetActive(active);
        label.AddComponent<RectTransform>();
        label.AddComponent<Text>();
        var text = (LangText)label.AddComponent(kind);
        text.key = key;
        return text;
    }

    private static string Shown(LangText text) => text.GetComponent<Text>()!.Value;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_text_shows_its_key_in_the_current_language_from_its_first_frame_and_follows_a_switch(Type kind)
    {
        LangText title = Add(kind, "Title"), missing = Add(kind, "No.Such.Key");
        _host.Step();
        Assert.Equal(("Title", "No.Such.Key"), (Shown(title), Shown(missing)));

        _world.Module.LangType = ELangType.KO;

        Assert.Equal(("제목", "No.Such.Key"), (Shown(title), missing.Value));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Writing_the_same_key_leaves_the_text_and_a_refresh_looks_it_up_again(Type kind)
    {
        LangText title = Add(kind, "Title");
        _host.Step();
        // A language decided anew without a refresh, as start-up does.
        _world.Locale.Use("C");
        _world.Module.SetLocalLangLibrary(Shipped, ELangType.ZH_CN);
        Assert.Equal(ELangType.ZH_CN, _world.Module.LangType);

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
        _host.Step();

        Assert.Equal("", hidden.Value);
        Assert.Null(hidden.textTarget);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_text_hidden_during_a_switch_shows_the_new_language_when_it_shows_again(Type kind)
    {
        LangText title = Add(kind, "Title");
        _host.Step();
        title.SceneObject.SetActive(false);

        _world.Module.LangType = ELangType.KO;
        Assert.Equal("Title", Shown(title));

        title.SceneObject.SetActive(true);
        Assert.Equal("제목", Shown(title));
    }
}
