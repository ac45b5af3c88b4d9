using Easel.Scenes;

namespace GameFramework;

/// <summary>
/// A component that shows a language key's content in the current language: looked up when it first becomes active,
/// when its key changes and on every <see cref="Refresh"/>. One that was inactive while the language changed looks
/// its content up again when it becomes active.
/// </summary>
public abstract class LangComponent : Component
{
    private ELangType? _shownIn;

    /// <summary>The language key, set in the template.</summary>
    public string? key { get; set; }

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

    public void Refresh() => Show();

    protected override void OnEnable()
    {
        if (_shownIn is { } shown && shown != Language.LangType)
            Show();
    }

    protected static LangModule Language => GameFrameEntry.GetModule<LangModule>()!;

    protected void Show()
    {
        LangModule language = Language;
        _shownIn = language.LangType;
        ShowIn(language);
    }

    /// <summary>Puts the key's content in the current language on screen.</summary>
    protected abstract void ShowIn(LangModule language);
}
