using Easel.Diagnostics;

namespace RiduruvOzazeziz;

/// <summary>Moves progress thumbnails out of the per-category folders that older versions kept them in.</summary>
internal static class ProgressThumbnails
{
    /// <summary>
    /// For every library category name, moves the thumbnails of root/name into root and removes the folder. A file
    /// that cannot be moved stays where it is, and a folder that still holds something stays too; both are logged.
    /// </summary>
    public static void TranslateProgressPicture()
    {
        string root = LoadPathSupport.ProgressPngLoadPath;
        foreach (string name in CategoryTypeClass.categoryTypeStringList)
        {
            string folder = root + "/" + name;
            PlatformLog.Info("获得的目的路径为：" + folder);
            if (!Directory.Exists(folder))
                continue;
            try
            {
                string[] files = Directory.GetFiles(folder, "*.png", SearchOption.TopDirectoryOnly);
                foreach (string file in files)
                    File.Copy(file, root + "/" + Path.GetFileName(file), overwrite: true);
                foreach (string file in files)
                    File.Delete(file);
                Directory.Delete(folder, recursive: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                PlatformLog.Warning("旧进度图目录无法移除，保留: " + folder + " (" + e.Message + ")");
            }
        }
    }
}
