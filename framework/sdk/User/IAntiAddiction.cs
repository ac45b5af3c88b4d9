using Easel.Scenes;
using Easel.UI;

namespace VantSDK;

/// <summary>The minors' notice banner, placed, shown and closed by the user services.</summary>
public interface IAntiAddiction
{
    /// <summary>Places the banner under <paramref name="parent"/>, as wide as <paramref name="UIrect"/>, at its top or bottom.</summary>
    void InitAntiAddiction(Transform parent, RectTransform UIrect, bool isTop, float OffsetY);

    /// <summary>Shows the banner scrolling the text; an empty colour means white, an empty text the built-in notice.</summary>
    void ShowAntiAddiction(string ContentCorlor, string txtContent);

    /// <summary>Hides the banner for the rest of the run.</summary>
    void CloseAntiAddiction();
}
