using Easel.UI;

namespace GameFramework;

/// <summary>A text on the same object that shows a language key in the current language.</summary>
public abstract class LangText : LangComponent, IUILang
{
    /// <summary>The text that shows it: the one on the same object.</summary>
    public Text? textTarget { get; private set; }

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

    protected override void Start()
    {
        textTarget = GetComponent<Text>();
        Show();
    }

    protected override void ShowIn(LangModule language) => Value = language.Get(key);
}

/// <summary>A localized text on the interface toolkit's text.</summary>
public sealed class UILangText : LangText;

/// <summary>A localized text on the text of the outlined, sized text style; the engine draws both with one text component.</summary>
public sealed class TMPLangText : LangText;
