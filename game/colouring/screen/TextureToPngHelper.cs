using System.Collections;
using Easel.Routines;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>Writes a picture's progress texture as its thumbnail: a PNG named after the picture's id in the thumbnail folder.</summary>
internal sealed class TextureToPngHelper(LevelData? levelData)
{
    public LevelData? levelData { get; } = levelData;

    /// <summary>
    /// Encodes the progress texture in this frame and writes it at the end of the frame, through a temporary file
    /// renamed over the old one. Only a written thumbnail counts as current: the picture's changed flag is cleared
    /// after the write, and a write that fails is logged and leaves the flag set.
    /// </summary>
    public IEnumerator SaveLevelProgress()
    {
        if (levelData?.id is not { } id)
            yield break;
        if (levelData.progressPicture is not { } source)
        {
            CLog.Error("[TextureToPngHelper] " + id + " has no progress texture to write");
            yield break;
        }
        if (LoadPathSupport.ProgressPngFile(id) is not { } path)
            yield break;
        byte[] bytes = source.Image.EncodePng();
        yield return new WaitForEndOfFrame();
        try
        {
            Directory.CreateDirectory(LoadPathSupport.ProgressPngLoadPath);
            FileManager.Instance.SaveBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("[TextureToPngHelper] the thumbnail of " + id + " could not be written: " + e.Message);
            yield break;
        }
        LevelControl.I.MarkProgressHasChanged(id, false);
    }
}
