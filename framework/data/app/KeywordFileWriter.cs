using System.Text;

namespace GameFramework;

/// <summary>
/// Writes the keyword file that <see cref="KeywordEncryption"/> reads: one "key|value" line per pair, joined by
/// line feeds, enciphered like every file of the file store. The content builder ships it with the app.
/// </summary>
public static class KeywordFileWriter
{
    /// <summary>Writes the pairs to the keyword file of the platform's folder in <paramref name="shippedFolder"/>.</summary>
    /// <returns>The path of the file written.</returns>
    /// <exception cref="ArgumentException">A pair that would not read back as written: an empty or repeated key, a "|" or line break, or blanks around the value.</exception>
    public static string Write(string shippedFolder, IEnumerable<KeyValuePair<string, string>> pairs)
    {
        string path = Path.Combine(shippedFolder, AppSetting.PlatformName ?? throw new PlatformNotSupportedException("This platform has no archive folder name."), GameConst.KeywordEncryption);
        FileManager.Instance.SaveFileByEncrypt(path, Text(pairs));
        return path;
    }

    /// <summary>The file's plain text: the lines without a final line feed, which the reader would take as a bad line.</summary>
    public static string Text(IEnumerable<KeyValuePair<string, string>> pairs)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var text = new StringBuilder();
        foreach ((string key, string value) in pairs)
        {
            if (key.Length == 0 || !IsPlain(key) || !IsPlain(value) || value.Trim().Length != value.Length)
                throw new ArgumentException($"The keyword pair '{key}' cannot be stored: keys and values hold no '|' or line break, values no blanks at their ends.", nameof(pairs));
            if (!keys.Add(key))
                throw new ArgumentException($"The keyword '{key}' is given twice.", nameof(pairs));
            if (text.Length > 0)
                text.Append('\n');
            text.Append(key).Append('|').Append(value);
        }
        return text.ToString();
    }

    private static bool IsPlain(string part) => part.IndexOfAny(['|', '\n', '\r']) < 0;
}
