namespace GameFramework;

/// <summary>One localized text row: its key and its text in the five built-in languages.</summary>
public sealed class LangData
{
    public string? id { get; set; }

    public string? zh_cn { get; set; }

    public string? zh_tw { get; set; }

    public string? en { get; set; }

    public string? ja { get; set; }

    public string? ko { get; set; }
}
