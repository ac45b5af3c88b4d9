using Easel.Rendering;

namespace Easel.Text;

/// <summary>Where a text's lines sit in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public enum HorizontalWrapMode
{
    /// <summary>Lines break at word boundaries (and between Chinese characters) to fit the width.</summary>
    Wrap,

    /// <summary>Lines run past the rectangle's sides.</summary>
    Overflow,
}

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the height are left out.</summary>
    Truncate,

    /// <summary>Lines run past the rectangle's top and bottom.</summary>
    Overflow,
}

/// <summary>Everything that decides how a text is laid out; sizes are interface units.</summary>
public readonly record struct TextSettings(
    Font Font,
    int FontSize,
    float PixelsPerUnit,
    TextAnchor Alignment,
    HorizontalWrapMode HorizontalOverflow,
    VerticalWrapMode VerticalOverflow,
    float LineSpacing,
    Color Color);
