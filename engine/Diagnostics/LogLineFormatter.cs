using System.Text.RegularExpressions;

namespace Easel.Diagnostics;

/// <summary>
/// Turns a raw log line into what a console or a log file shows: rich-text colour tags are dropped and the
/// trailing console filter tag ("\nCPAPI:{...\"name\":\"X\"}") becomes a short "[X]" label in front.
/// </summary>
public static partial class LogLineFormatter
{
    [GeneratedRegex("</?color(=[^>]*)?>")]
    private static partial Regex ColourTag();

    [GeneratedRegex("\\nCPAPI:\\{\"cmd\":\"Filter\" \"name\":\"([^\"]*)\"\\}$")]
    private static partial Regex FilterTag();

    public static string StripMarkup(string text) => ColourTag().Replace(text, string.Empty);

    public static string Format(LogLevel level, string text, DateTime time)
    {
        string body = StripMarkup(text);
        string label = string.Empty;
        Match filter = FilterTag().Match(body);
        if (filter.Success)
        {
            label = "[" + filter.Groups[1].Value + "] ";
            body = body[..filter.Index];
        }
        char mark = level switch { LogLevel.Warning => 'W', LogLevel.Error => 'E', _ => 'I' };
        return $"{time:HH:mm:ss.fff} {mark} {label}{body}";
    }
}
