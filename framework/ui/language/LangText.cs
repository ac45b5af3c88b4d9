using Easel.Scenes;
using Easel.UI;

namespace GameFramework;

/// <summary>
/// A text on the same object that shows a language key in the current language: looked up when the component first
/// becomes active, when its key changes and on every <see cref="Refresh"/>. One that was inactive while the language
/// changed shows the new language when it becomes active again.
/// </summary>
public abstract class LangText : Component, IUILang
{
    private ELangType? _shownIn;

    /// <summary>The language key, set in the template.</summary>
    public string? key { get; set; }

    /// <summary>The text that shows it: the one on the same object.</summary>
    public Text? textTarget { get; private set; }

    public string Key
    {
        get => key ?? "";
        set
        {
            if (string.Equals(value, key, StringComparison.Ordinal))
                return;
            key = value;
            Show();
        }
    }

    /// <summary>The text shown; empty while no text was found.</summary>
    public string Value
    {
        get => textTarget?.Value ?? "";
        set
        {
            textTarget ??= GetComponent<Text>();
            if (textTarget is not null)
                textTarget.Value = value;
        }
    }

    public void Refresh() => Show();

    protected override void Start()
    {
        textTarget = GetComponent<Text>();
        Show();
    }

    protected override void OnEnable()
    {
        if (_shownIn is { } shown && shown != Language.LangType)
            Show();
    }

    private static LangModule Language => GameFrameEntry.GetModule<LangModule>()!;

    private void Show()
    {
        LangModule language = Language;
        _shownIn = language.LangType;
        Value = language.Get(key);
    }
}

/// <summary>A localized text on the interface toolkit's text.</summary>
public sealed class UILangText : LangText;

/// <summary>A localized text on the text of the outlined, sized text style; the engine draws both with one text component.</summary>
public sealed class TMPLangText : LangText;
