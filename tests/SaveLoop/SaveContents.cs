namespace SaveLoop;

/// <summary>The two contents the loop saves in turn; long enough that a write takes a while.</summary>
public static class SaveContents
{
    public const string GameName = "SaveLoop";
    public const string Key = "progress";
    public const string Model = "ProgressModel";

    private static readonly string[] Contents = [new string('a', 150_000), new string('b', 60_000) + "\u00e9\u4e2d"];

    public static IReadOnlyList<string> All => Contents;

    public static string For(long save) => Contents[save % 2];
}
