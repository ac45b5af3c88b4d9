using Easel.UI;

namespace GameFramework;

/// <summary>An image on the same object that shows a language key's sprite in the current language, loaded from its atlas without waiting.</summary>
public sealed class MLangImage : LangComponent, IUILang
{
    private Image? target;

    /// <summary>Whether the image takes its sprite's native size once the sprite is set.</summary>
    public bool autoSetSize { get; set; } = true;

    /// <summary>The image that shows the sprite: the one on the same object.</summary>
    public Image? Target => target ??= GetComponent<Image>();

    /// <summary>A stored text only; it changes nothing on screen.</summary>
    public string Value { get; set; } = "";

    protected override void Start()
    {
        target = GetComponent<Image>();
        Show();
    }

    protected override void ShowIn(LangModule language)
    {
        string[] pair = language.GetImageData(key);
        if (target is not null)
            UIExtension.SetSprite(target, pair[0], pair[1], autoSetSize);
    }
}
