using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace GameFramework;

/// <summary>Text helpers built on regular expressions, path and extension helpers, version comparison and placeholders.</summary>
public sealed class StringTools
{
    private const string LineBreakPattern = "\r\n|\r|\n";

    private static readonly Regex PlaceholderPattern = new(@"\{[0-9]+\}", RegexOptions.CultureInvariant);
    private static readonly Regex NumberPattern = new(@"^\-?[0-9]+(\.[0-9]*)?$", RegexOptions.CultureInvariant);
    private static readonly Lazy<StringTools> Shared = new(() => new StringTools());

    private StringTools()
    {
    }

    /// <summary>A shared object for callers that want one; it carries no state.</summary>
    public static StringTools Instance => Shared.Value;

    public static string ChangePathFormat(string path) => path.Replace('\\', '/');

    /// <summary>The first match, or null when text or pattern is empty or the first match is empty.</summary>
    public static string? GetFirstMatch(string? text, string? pattern)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern))
            return null;
        string match = Regex.Match(text, pattern).Value;
        return match.Length == 0 ? null : match;
    }

    /// <summary>All matches in order, or null when text or pattern is empty or nothing matches.</summary>
    public static string[]? GetAllMatchs(string? text, string? pattern) => GetAllMatchs2(text, pattern)?.ToArray();

    public static List<string>? GetAllMatchs2(string? text, string? pattern)
    {
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern))
            return null;
        MatchCollection matches = Regex.Matches(text, pattern);
        return matches.Count == 0 ? null : matches.Select(m => m.Value).ToList();
    }

    public static string[]? SplitStr(string? text, char separator) =>
        string.IsNullOrEmpty(text) ? null : text.Split(separator);

    public static string[]? Split(string? text, string? pattern) =>
        string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern) ? null : Regex.Split(text, pattern);

    public static List<string>? Split2(string? text, string? pattern) => Split(text, pattern)?.ToList();

    /// <summary>Every match replaced; null when the text or the pattern is empty.</summary>
    public static string? Replace(string? text, string? pattern, string? replacement) =>
        string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern) ? null : Regex.Replace(text, pattern, replacement ?? "");

    /// <summary>Every CR LF pair, CR and LF removed.</summary>
    public static string? RemoveReturn(string? text) => Replace(text, LineBreakPattern, "");

    /// <summary>
    /// Whether the new dotted version is above the current one, piece by piece (a missing piece counts 0).
    /// An empty current version always needs the update; a piece that is not a number throws a format error.
    /// </summary>
    public static bool isNeedUpdata(string newVersion, string? currentVersion)
    {
        if (string.IsNullOrEmpty(currentVersion))
            return true;
        string[] next = newVersion.Split('.');
        string[] current = currentVersion.Split('.');
        for (int i = 0; i < Math.Max(next.Length, current.Length); i++)
        {
            int nextPiece = i < next.Length ? int.Parse(next[i], CultureInfo.InvariantCulture) : 0;
            int currentPiece = i < current.Length ? int.Parse(current[i], CultureInfo.InvariantCulture) : 0;
            if (nextPiece != currentPiece)
                return nextPiece > currentPiece;
        }
        return false;
    }

    /// <summary>
    /// The text cut before occurrence n (counted from 0) of the character; with fewer occurrences, cut before the
    /// last one; with none, or a negative n, the whole text.
    /// </summary>
    public static string SubstringIndexOf(string text, char character, int n)
    {
        if (n < 0)
            return text;
        int cut = -1;
        int seen = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != character)
                continue;
            cut = i;
            if (seen++ == n)
                break;
        }
        return cut < 0 ? text : text[..cut];
    }

    /// <summary>The text before its last "."; the whole text when there is none.</summary>
    public static string RemoveExName(string text) => GetFirstMatch(text, @".+(?=\.)") ?? text;

    /// <summary>The text after its last ".", or null when that is empty or there is none.</summary>
    public static string? GetExName(string text) => GetFirstMatch(text, @"(?<=\.)[^\.]+$");

    /// <summary>The text's UTF-16LE bytes read as base-256 digits, least significant first (one character: its code unit).</summary>
    public static int String2Unicode(string text)
    {
        int value = 0;
        int weight = 1;
        foreach (byte digit in Encoding.Unicode.GetBytes(text))
        {
            // Digits past the fourth byte overflow away, as the 32-bit sum does.
            unchecked
            {
                value += digit * weight;
                weight *= 256;
            }
        }
        return value;
    }

    public static int[] String2Unicodes(string text) => text.Select(c => String2Unicode(c.ToString())).ToArray();

    /// <summary>
    /// Fills placeholders by position: with k placeholders in the text, "{0}" .. "{k-1}" are replaced by the
    /// arguments of those numbers, as far as there are arguments.
    /// </summary>
    public static string Format(string text, params object?[] args)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        int placeholders = PlaceholderPattern.Matches(text).Count;
        for (int i = 0; i < placeholders && i < args.Length; i++)
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", Convert.ToString(args[i], CultureInfo.InvariantCulture));
        return text;
    }

    public static bool IsNumber(string? text) => text is not null && NumberPattern.IsMatch(text);
}
