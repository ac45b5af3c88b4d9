using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The fixed pieces of picture asset names, and the folders of progress thumbnails and of pictures to share.</summary>
public static class LoadPathSupport
{
    public const string colorPictureFlagString = "_1";
    public const string linePictureFlagString = "_0";

    /// <summary>The folders of the main, colour and line pictures, in capitals; the asset paths use them lower-case.</summary>
    public const string MainPictureLinePath = "PictureLine";
    public const string ColorPictureLoadPath = "Picture";
    public const string LinePictureLoadPath = "LineGameObject";

    /// <summary>Progress thumbnails: private storage + "/progressFile/Levels".</summary>
    public static string ProgressPngLoadPath => AppFolders.PersistentDataPath + "/progressFile/Levels";

    public static string GetOldProgressLoadPath(string category) => ProgressPngLoadPath + "/" + category;

    /// <summary>Pictures written to be shared or saved to the device's photos: private storage + "/share".</summary>
    public static string SharePngLoadPath => AppFolders.PersistentDataPath + "/share";

    /// <summary>
    /// The thumbnail file of a picture: its id + ".png" in <see cref="ProgressPngLoadPath"/>. Ids come from the
    /// tables, so an id that is not one plain file name (a separator, "..", ":") gets no thumbnail file (null, logged).
    /// </summary>
    public static string? ProgressPngFile(string? id) => PngFile(ProgressPngLoadPath, id, "progress thumbnail");

    /// <summary>The file a picture is shared from: its id + ".png" in <see cref="SharePngLoadPath"/>; null for an id that is no plain file name.</summary>
    public static string? SharePngFile(string? id) => PngFile(SharePngLoadPath, id, "picture to share");

    private static string? PngFile(string folder, string? id, string what)
    {
        if (string.IsNullOrWhiteSpace(id) || id.IndexOfAny(['/', '\\', ':', '\0']) >= 0 || id.Contains("..", StringComparison.Ordinal))
        {
            CLog.Error("[LoadPathSupport] The picture id '" + id + "' is no plain file name; it gets no " + what);
            return null;
        }
        return folder + "/" + id + ".png";
    }
}
