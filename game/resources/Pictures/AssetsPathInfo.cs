namespace RiduruvOzazeziz;

/// <summary>The five assets of one picture.</summary>
public class AssetsPathInfo
{
    public string? fileTxtPath { get; protected set; }

    public string? fileBytesPath { get; protected set; }

    public string? mainPicturePath { get; protected set; }

    public string? colorPicturePath { get; protected set; }

    public string? linePicturePath { get; protected set; }
}

/// <summary>The load paths of a picture's five assets, built from its catalogue entry.</summary>
public sealed class AssetsLoadPathInfo : AssetsPathInfo
{
    internal AssetsLoadPathInfo(int id)
    {
        colorFlag = LoadPathSupport.colorPictureFlagString;
        lineFlag = LoadPathSupport.linePictureFlagString;
        if (!LevelControl.I.GetLevelDataById(id, out Level.LevelData level))
        {
            GameFramework.CLog.LogByColor(1, 0, 0, 1, "没有对应的levelData信息");
            return;
        }
        fileTxtPath = level.resourcesPath + ".txt";
        fileBytesPath = level.resourcesPath + "_bytes.bytes";
        // An id without the colour flag still names a picture file.
        string main = "pictureline/" + level.categoryName + "/" + level.id;
        mainPicturePath = main.Contains(colorFlag, StringComparison.Ordinal) ? ReplaceLast(main, colorFlag, lineFlag + ".png") : main + ".png";
        colorPicturePath = "picture/" + level.categoryName + "/" + level.id + ".png";
        linePicturePath = ReplaceLast("linegameobject/" + level.categoryName + "/" + level.id + ".svg", colorFlag, lineFlag);
    }

    public string colorFlag { get; }

    public string lineFlag { get; }

    /// <summary>The text with the last occurrence of <paramref name="old"/> replaced; unchanged when it has none.</summary>
    private static string ReplaceLast(string text, string old, string replacement)
    {
        int at = text.LastIndexOf(old, StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + replacement + text[(at + old.Length)..];
    }
}

/// <summary>The archive (bundle) names of a picture's five assets: each load path + ".varek3d".</summary>
public sealed class ServerAssetsLoadPathInfo : AssetsPathInfo
{
    public const string ArchiveSuffix = ".varek3d";

    public ServerAssetsLoadPathInfo(AssetsLoadPathInfo paths)
    {
        fileTxtPath = paths.fileTxtPath + ArchiveSuffix;
        fileBytesPath = paths.fileBytesPath + ArchiveSuffix;
        mainPicturePath = paths.mainPicturePath + ArchiveSuffix;
        colorPicturePath = paths.colorPicturePath + ArchiveSuffix;
        linePicturePath = paths.linePicturePath + ArchiveSuffix;
    }
}
