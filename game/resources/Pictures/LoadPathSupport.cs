using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The fixed pieces of picture asset names, and the folder of progress thumbnails.</summary>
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
}
