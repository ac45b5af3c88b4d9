using Easel.Rendering;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// A picture's saved progress thumbnail, read whole from the thumbnail folder (made when missing) into a new texture
/// that its reader owns. A missing or undecodable file gives none.
/// </summary>
internal static class ProgressPicture
{
    public static Texture2D? Read(LevelData levelData)
    {
        try
        {
            Directory.CreateDirectory(LoadPathSupport.ProgressPngLoadPath);
            return LoadPathSupport.ProgressPngFile(levelData.id) is { } path && File.Exists(path)
                ? Texture2D.FromPng(File.ReadAllBytes(path))
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            CLog.Warning("进度缩略图读取失败[" + levelData.id + "]: " + e.Message);
            return null;
        }
    }
}
