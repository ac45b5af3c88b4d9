using Easel.Archives;
using Easel.Assets;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using GameFramework;
using GameFramework.Resources;

using static RiduruvOzazeziz.App.Demos.DemoObjects;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo archive`: a picture and its level text read out of packed archives of the shipped folder, found the
/// way the game finds them: the keyword file names the packaged game folder, its "ABFiles.txt" the stored file of
/// each archive. The archives are opened and decoded on worker threads; the demo waits for them while it builds
/// its scene, as a loading screen would, so its first frame already shows them.
/// </summary>
internal static class ArchiveDemo
{
    private const string PictureArchivePrefix = "picture/";

    public static void Build(Scene scene)
    {
        SceneObject root = Canvas("Interface", order: 0);
        Stretch(Add<Image>(root, "Background"), Paper);
        Label(root, "Title", "A picture from the shipped archives", 34, new(0, 580), new(680, 50), Ink, TextAnchor.MiddleCenter);
        RawImage picture = Place(Add<RawImage>(root, "Picture"), new(0, 170), new(600, 600));
        Text caption = Label(root, "Caption", "", 20, new(0, -310), new(660, 340), Ink, TextAnchor.UpperLeft);
        caption.Value = Show(picture);
    }

    /// <summary>Puts the first shipped colour picture into <paramref name="view"/>; returns what to say about it.</summary>
    private static string Show(RawImage view)
    {
        AppSetting.VodoRudeName = GameIdentity.Name;
        for (var keywords = KeywordEncryption.Init(); keywords.MoveNext();)
            Thread.Yield();
        if (ReadShippedManifest(out PatchManifestResourceHelper? locator, out string? picture, out string? levelText) is { } problem)
            return problem;
        BundleAssetInfo pictureFile = locator!.GetAssetBundleInfo(picture!);
        BundleAssetInfo textFile = locator.GetAssetBundleInfo(levelText!);
        ArchiveOpenRequest pictureOpen = Open(pictureFile), textOpen = Open(textFile);
        SpinWait.SpinUntil(() => pictureOpen.IsDone && textOpen.IsDone);
        if (pictureOpen.Archive is not { } pictureArchive || textOpen.Archive is not { } textArchive)
            return "An archive could not be opened: " + (pictureOpen.Error ?? textOpen.Error);

        AssetLoadRequest image = AssetLoadRequest.Start(pictureArchive, pictureArchive.Entries[0].Name, typeof(PixelImage));
        AssetLoadRequest text = AssetLoadRequest.Start(textArchive, textArchive.Entries[0].Name, typeof(TextAsset));
        SpinWait.SpinUntil(() => image.IsDone && text.IsDone);
        if (image.Asset is PixelImage pixels)
        {
            view.Texture = new Texture2D(pixels);
            float scale = 600f / Math.Max(pixels.Width, pixels.Height);
            view.RectTransform.SizeDelta = new(pixels.Width * scale, pixels.Height * scale);
        }
        return $"Archive {picture}, file {Path.GetFileName(pictureFile.LocalPath)}\n"
            + $"Archive {levelText}, file {Path.GetFileName(textFile.LocalPath)}, holds:\n"
            + ((text.Asset as TextAsset)?.Text.Replace(",", ", ", StringComparison.Ordinal) ?? "no level text: " + text.Error);
    }

    private static ArchiveOpenRequest Open(BundleAssetInfo file) =>
        ArchiveOpenRequest.FromFile(file.LocalPath, file.IsEncrypAB ? (long)AssetBundles.AssetBundleManager.EncryptedOffset : 0);

    /// <summary>Reads the shipped manifest and picks the first shipped colour picture; the reason when that fails.</summary>
    private static string? ReadShippedManifest(out PatchManifestResourceHelper? locator, out string? picture, out string? levelText)
    {
        locator = null;
        picture = levelText = null;
        string text;
        try
        {
            text = File.ReadAllText(AppSetting.StreamingAssetsPath + AppSetting.ABFiles);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or GameFrameworkException)
        {
            return "The shipped files cannot be read (build the app, or give --shipped DIR): " + e.Message;
        }
        PatchManifest manifest;
        try
        {
            manifest = new PatchManifest(text);
        }
        catch (FormatException e)
        {
            return "The shipped \"ABFiles.txt\" is damaged: " + e.Message;
        }
        picture = manifest.DicPatchInfo.Keys.FirstOrDefault(name => name.StartsWith(PictureArchivePrefix, StringComparison.Ordinal));
        if (picture is null)
            return "The shipped files hold no picture.";
        // "picture/animals/cat_1.png.varek3d" is listed beside "levels/cat_1.txt.varek3d".
        string id = Path.GetFileName(picture)[..^".png.varek3d".Length];
        levelText = "levels/" + id + ".txt.varek3d";
        locator = new PatchManifestResourceHelper();
        locator.ReadStreamingPatchManifest(text);
        return null;
    }
}
