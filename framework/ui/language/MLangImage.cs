using Easel.Scenes;
using Easel.UI;

namespace GameFramework;

/// <summary>
/// An image on the same object that shows a language key's sprite in the current language, loaded from its atlas
/// without waiting: when the component first becomes active, when its key changes and on every <see cref="Refresh"/>.
/// One that was inactive while the language changed shows the new language when it becomes active again.
/// </summary>
public sealed class MLangImage : Component, IUILang
{
    private Image? target;
    private ELangType? _shownIn;

    /// <summary>The language key, set in the template.</summary>
    public string? key { get; set; }

    /// <summary>Whether the image takes its sprite's native size once the sprite is set.</summary>
    public bool autoSetSize { get; set; } = true;

    /// <summary>The image that shows the sprite: the one on the same object.</summary>
    public Image? Target => target ??= GetComponent<Image>();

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

    /// <summary>A stored text only; it changes nothing on screen.</summary>
    public string Value { get; set; } = "";

    public void Refresh() => Show();

    protected override void Start()
    {
        target = GetComponent<Image>();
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
        string[] pair = language.GetImageData(key);
        if (target is not null)
            UIExtension.SetSprite(target, pair[0], pair[1], autoSetSize);
    }
}
