namespace Easel.UI;

public enum StencilOperation
{
    Keep,
    Zero,
    Replace,
    IncrementSaturate,
    DecrementSaturate,
    Invert,
}

public enum StencilComparison
{
    Disabled,
    Never,
    Less,
    Equal,
    LessEqual,
    Greater,
    NotEqual,
    GreaterEqual,
    Always,
}

[Flags]
public enum ColorWriteMask
{
    None = 0,
    Alpha = 1,
    Blue = 2,
    Green = 4,
    Red = 8,
    All = Red | Green | Blue | Alpha,
}

/// <summary>
/// How a material meets the shaped masks around its graphic: the mask id it compares with (one bit per enclosing
/// mask), the comparison and what it writes. The canvas draws masks by composing, not with a stencil buffer, so it
/// reads the comparison only: <see cref="StencilComparison.NotEqual"/> draws the graphic outside its masks' shape.
/// </summary>
public readonly record struct StencilState(int Reference, StencilOperation Operation, StencilComparison Comparison, ColorWriteMask ColorWriteMask, int ReadMask, int WriteMask);
