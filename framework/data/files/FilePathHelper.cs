namespace GameFramework;

/// <summary>Names and extensions taken from paths ("/" or backslash separated); null when nothing matches.</summary>
public static class FilePathHelper
{
    // The "." before the extension matches any character, so "/dir/file" gives "file" as its extension.
    private const string ExtensionPattern = @"(?<=\\[^\\]+.)[^\\.]+$|(?<=/[^/]+.)[^/.]+$";
    private const string FileNamePattern = @"(?<=\\)[^\\]+$|(?<=/)[^/]+$";
    private const string TableNamePattern = @"(?<=\\)[^\\\.]+(?=\.)";
    private const string PackNamePattern = @"(?<=\\)[^\\\.]+$";
    private const string BeforeFirstDotPattern = @"[^\.]+(?=\.)";

    public static string? GetExName(string? path) => StringTools.GetFirstMatch(path, ExtensionPattern);

    public static string? GetFileName(string? path) => StringTools.GetFirstMatch(path, FileNamePattern);

    /// <summary>The name between a backslash and the following ".".</summary>
    public static string? GetTableName(string? path) => StringTools.GetFirstMatch(path, TableNamePattern);

    /// <summary>The final backslash segment when it holds no ".".</summary>
    public static string? GetPackName(string? path) => StringTools.GetFirstMatch(path, PackNamePattern);

    /// <summary>The text before the first "."; the whole text when there is none.</summary>
    public static string? RemoveExName(string? path) => StringTools.GetFirstMatch(path, BeforeFirstDotPattern) ?? path;
}
