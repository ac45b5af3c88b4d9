using System.Collections;
using System.Numerics;
using Easel;
using Easel.Diagnostics;
using Easel.Routines;
using Easel.Scenes;
using Easel.Templates;
using Easel.Text;
using Easel.UI;
using GameFramework;
using GameFramework.Resources;
using RiduruvOzazeziz.Level;

using static RiduruvOzazeziz.App.Demos.DemoObjects;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo library`: the picture cells of both themes side by side in every state, on real pictures. The game starts as
/// usual; once the home window has opened, a board covers it and the start-up window: library cells locked for coins and for a video,
/// played, finished and daily, one still loading (a picture only the server holds, so without `--server` it never
/// arrives), and my-works cells a third coloured and finished. Their progress is made up, so the demo keeps its data in a
/// folder of its own unless `--data-root` names one.
/// </summary>
internal static class LibraryDemo
{
    public const string Name = "library";

    private const float CellScale = 0.5f;

    /// <summary>The demo's own data root, emptied at each start.</summary>
    public static string DataRoot()
    {
        string root = Path.Combine(Path.GetTempPath(), "RiduruvOzazeziz-library-demo");
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
        return root;
    }

    public static void Build(SkinType skin)
    {
        var main = new SceneObject(GameScenes.Main);
        main.AddComponent<SkinSelector>().skinType = skin;
        main.AddComponent<VodoRudeMain>();
        GameScenes.BuildInterfaceCanvas();
        var board = new SceneObject("LibraryDemo");
        board.KeepAcrossLoads();
        board.AddComponent<LibraryDemoScript>();
    }

    /// <summary>A picture cell's state on the board: the picture, how much of it is coloured, whether it is finished.</summary>
    private sealed record Entry(string Caption, string PictureId, float Coloured = 0f, bool Works = false, bool Finished = false);

    private static readonly Entry[] Library =
    [
        new("locked: coins", "ocean_friends_1"),
        new("locked: video", "forest_night_1"),
        new("played", "cat_garden_1", Coloured: 0.5f),
        new("finished", "sunflower_field_1", Coloured: 1f, Finished: true),
        new("daily", "daily_owl_1"),
        new("loading", "sun_mosaic_1"),
    ];

    private static readonly Entry[] Works =
    [
        new("my works: a third", "rose_bouquet_1", Coloured: 1f / 3f, Works: true),
        new("my works: finished", "sunflower_field_1", Coloured: 1f, Works: true, Finished: true),
    ];

    private sealed class LibraryDemoScript : Component
    {
        protected override void Start() => StartRoutine(Show());

        private IEnumerator Show()
        {
            // The catalogue is there once the home window opens; the board then covers it and the start-up window.
            yield return new WaitUntil(() => GameFrameEntry.HaveModule<UIModule>()?.GetUI("MainUI") is { gameObject: not null });
            if (ContentFolders.FindSourceContent() is not { } content)
            {
                CLog.Error("The library demo needs the repository's content folder for its cells; run it from the repository.");
                yield break;
            }
            List<(Entry Entry, LevelData Picture)> placed = [.. Library.Concat(Works).Select(e => (e, Picture(e)))];
            // A picture's file loads while its download group is the active one: the daily picture's first, then the library's.
            foreach ((Entry entry, LevelData picture) in placed.Where(p => p.Picture.categoryName == LevelTypeNameHelper.Daily))
            {
                DownloadControl.I.EnterPictureGroup(GroupOf(picture));
                bool loaded = LoalControl.I.Load(picture, (_, _) => loaded = true) == 0;
                yield return new WaitUntil(() => loaded);
            }
            DownloadControl.I.EnterPictureGroup(0);
            int waiting = 0;
            foreach ((Entry entry, LevelData picture) in placed.Where(p => p.Entry.Coloured > 0).DistinctBy(p => p.Picture))
            {
                waiting += 2;
                if (LoalControl.I.Load(picture, (_, _) => waiting--) == 0)
                    waiting--;
                LoadColourPicture(picture, () => waiting--);
            }
            yield return new WaitUntil(() => waiting <= 0);
            foreach ((Entry entry, LevelData picture) in placed.Where(p => p.Entry.Coloured > 0).DistinctBy(p => p.Picture))
                MakeProgress(picture, entry);
            BuildBoard(new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(content)), placed);
        }

        private static LevelData Picture(Entry entry)
        {
            LevelControl.I.GetLevelDataById(entry.PictureId, out LevelData picture);
            return picture;
        }

        /// <summary>The download group listing the picture: the first in order that has it, else the last.</summary>
        private static int GroupOf(LevelData picture)
        {
            int last = 0;
            foreach ((int group, List<int> pictures) in LevelControl.I.TagLevelQueueDic)
            {
                if (pictures.Contains(picture.levelId))
                    return group;
                last = group;
            }
            return last;
        }

        /// <summary>The colour picture, which a cell needs to capture its progress thumbnail.</summary>
        private static void LoadColourPicture(LevelData picture, Action done)
        {
            string path = LoadAssetPathControl.Instance.GetAssetsLoadPathInfoById(picture.levelId).colorPicturePath!;
            DownloadControl.I.RequestLoadBigPicture(picture.levelId, ok =>
            {
                if (!ok)
                {
                    done();
                    return;
                }
                ResLoadHelper.LoadAsset(path, info =>
                {
                    if (info?.mainObject is Easel.Rendering.Texture2D texture)
                        LevelControl.I.SetColorPicture(picture.id!, texture);
                    done();
                });
            });
        }

        /// <summary>A stored record with the first share of the regions coloured, its thumbnail out of date.</summary>
        private static void MakeProgress(LevelData picture, Entry entry)
        {
            LevelControl.I.Catalogue.SaveNewLevelData(picture);
            List<Region> regions = picture.LevelFileData?.regions ?? [];
            int count = (int)MathF.Round(regions.Count * entry.Coloured);
            picture.LevelSaveData.coloredRegions.AddRange(regions.Take(count).Select(r => r.id));
            picture.ProgressHasChanged = true;
            if (entry.Finished)
                LevelControl.I.SaveCompleteLevelData(picture.id!);
        }

        private static void BuildBoard(TemplateBuilder templates, List<(Entry Entry, LevelData Picture)> placed)
        {
            SceneObject root = Canvas("Board", order: 0);
            root.GetComponent<Canvas>()!.SortingLayerName = UILayers.Top;
            root.KeepAcrossLoads();
            Stretch(Add<Image>(root, "Background"), Paper);
            string[] themes = ["MainMenu", "MainMenu_Princess"];
            for (int t = 0; t < themes.Length; t++)
            {
                float left = t == 0 ? -270 : 90;
                Label(root, "Theme " + t, t == 0 ? "First theme" : "Second theme", 30, new(left + 90, 600), new(340, 44), Ink, TextAnchor.MiddleCenter);
                for (int i = 0; i < placed.Count; i++)
                {
                    (Entry entry, LevelData picture) = placed[i];
                    int column = entry.Works ? 1 : 0, row = entry.Works ? i - Library.Length : i;
                    var at = new Vector2(left + column * 180, 470 - row * 200);
                    string template = entry.Works ? "WorkLibraryItem" : "LibraryItem";
                    SceneObject cell = templates.Instantiate($"ui/{themes[t]}/{template}", root);
                    var rect = (RectTransform)cell.Transform;
                    rect.AnchoredPosition = at;
                    rect.LocalScale = new Vector3(CellScale, CellScale, 1f);
                    Label(root, "Caption", entry.Caption, 18, at - new Vector2(0, 92), new(176, 26), Ink, TextAnchor.MiddleCenter);
                    cell.GetComponent<LibraryItem>()!.Setup(picture);
                }
            }
            PlatformLog.Info($"Library demo: {placed.Count} cells in each theme");
        }
    }
}
