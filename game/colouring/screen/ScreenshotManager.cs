using System.Collections;
using System.Numerics;
using Easel;
using Easel.Rendering;
using Easel.Routines;
using Easel.Scenes;
using Easel.UI;
using Easel.UI.Drawing;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// Renders a picture in its current colouring into a texture, off the visible interface: a second drawing of the
/// picture on a canvas of its own that only captures draw, rendered at the end of the frame straight into a target of
/// the picture's pixel size. Requests queue and each gets a capture of its own. Main thread only.
/// </summary>
public sealed class ScreenshotManager : Component
{
    private readonly Queue<(LevelData Level, Action<Texture2D> Callback)> _requests = new();
    private Routine? _capturing;

    /// <summary>The canvas holding the drawing, never drawn on screen; its own canvas unless the template names one.</summary>
    public Canvas? screenshotCanvas { get; set; }

    /// <summary>The drawing; its parent's rectangle bounds it.</summary>
    public PictureCreator? pictureCreator { get; set; }

    /// <summary>The part of the screen-sized capture area that held the last picture, in pixels.</summary>
    public PixelRect readRect { get; private set; }

    /// <summary>The callback of the capture in progress.</summary>
    internal Action<Texture2D>? callback { get; private set; }

    protected override void Awake()
    {
        screenshotCanvas ??= GetComponent<Canvas>();
        if (screenshotCanvas is not null)
            screenshotCanvas.DrawnOnScreen = false;
    }

    /// <summary>Asks for a texture of the picture as coloured so far (uncoloured regions white); the callback gets it at the end of the frame.</summary>
    internal void GetShareableTexture(LevelData levelData, Action<Texture2D> callback)
    {
        _requests.Enqueue((levelData, callback));
        if (_capturing is not { IsFinished: false })
            _capturing = StartRoutine(TakeScreenshot());
    }

    /// <summary>At the end of the frame, one capture for each request waiting, in the order they came.</summary>
    internal IEnumerator TakeScreenshot()
    {
        yield return new WaitForEndOfFrame();
        while (_requests.TryDequeue(out (LevelData Level, Action<Texture2D> Callback) request))
        {
            callback = request.Callback;
            if (Capture(request.Level) is { } texture)
                request.Callback(texture);
            callback = null;
        }
    }

    /// <summary>Sets the drawing up for the picture and renders it; null when it cannot be drawn or read back.</summary>
    private Texture2D? Capture(LevelData levelData)
    {
        if (pictureCreator is null || screenshotCanvas is null || levelData.LevelFileData is not { } file || file.imageWidth <= 0 || file.imageHeight <= 0)
        {
            CLog.Error("[ScreenshotManager] nothing to capture for " + levelData.id);
            return null;
        }
        pictureCreator.Clear();
        RectTransform creator = pictureCreator.RectT;
        Vector2 bounds = creator.Parent is RectTransform parent ? parent.Rect.Size : new Vector2(file.imageWidth, file.imageHeight);
        float s = MathF.Min(MathF.Min(bounds.X / file.imageWidth, bounds.Y / file.imageHeight), 1f);
        creator.SizeDelta = new Vector2(file.imageWidth, file.imageHeight);
        creator.LocalScale = new Vector3(s, s, 1f);
        float scaleFactor = screenshotCanvas.RootCanvas.ScaleFactor;
        int pw = (int)MathF.Round(s * file.imageWidth * scaleFactor), ph = (int)MathF.Round(s * file.imageHeight * scaleFactor);
        (int screenWidth, int screenHeight) = (Easel.Screen.Width, Easel.Screen.Height);
        readRect = new PixelRect((int)MathF.Round((screenWidth - pw) * 0.5f), (int)MathF.Round((screenHeight - ph) * 0.5f), pw, ph);
        pictureCreator.Setup(levelData, PictureCreateTypeClass.PictureCreateType.ScreenShot, true, null, LevelControl.I.regionwhiteBackground);
        if (pw <= 0 || ph <= 0 || Engine.Current?.GetSystem<CanvasRenderer>() is not { } renderer)
            return null;
        using var target = new RenderTexture(pw, ph);
        renderer.RenderToTexture(screenshotCanvas, target, new Vector2(readRect.X, readRect.Y));
        try
        {
            return new Texture2D(target.ReadPixels());
        }
        catch (NotSupportedException e)
        {
            CLog.Warning("[ScreenshotManager] no capture of " + levelData.id + ": " + e.Message);
            return null;
        }
    }
}
