namespace GameFramework.Resources;

/// <summary>How asset paths become archive names and asset names, the same for every loader.</summary>
internal static class ArchiveNames
{
    public const string Suffix = ".varek3d";

    /// <summary>"Textures/white.png" gives "textures/white.png.varek3d".</summary>
    public static string Asset(string path) => path.ToLowerInvariant() + Suffix;

    /// <summary>An object template: "UI/UIRoot" gives "ui/uiroot.prefab.varek3d".</summary>
    public static string Prefab(string path) => Asset(path + ".prefab");

    /// <summary>A scene archive: "VodoRudeMain" gives "scene/vodorudemain.varek.varek3d"; the whole path is kept.</summary>
    public static string Scene(string scenePath) => "scene/" + scenePath.ToLowerInvariant() + ".varek" + Suffix;

    /// <summary>The text after the last "/", in the case given.</summary>
    public static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The last segment up to its first ".": "uiatlas/common/icons.spriteatlas" gives "icons".</summary>
    public static string ShortName(string path)
    {
        string last = LastSegment(path);
        int dot = last.IndexOf('.');
        return dot >= 0 ? last[..dot] : last;
    }
}
