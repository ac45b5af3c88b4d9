using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// A countdown label: its layout gives it a format text's key on its localized text component, which is read once and
/// then switched off, so the format's placeholder never shows; each countdown is the format filled with the time left.
/// </summary>
internal sealed class CountdownLabel
{
    private readonly Text? _text;
    private readonly string? _key;

    public CountdownLabel(Text? text)
    {
        _text = text;
        if (text?.GetComponent<UILangText>() is { } localized)
        {
            _key = localized.Key;
            localized.Enabled = false;
        }
    }

    public void Show(string timeLeft)
    {
        if (_text is not null)
            _text.Value = GameFrameEntry.GetModule<LangModule>()!.GetFormat(_key, timeLeft);
    }
}
