using System.Text.Json;
using Easel.Rendering;
using Easel.Scenes;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// The picture catalogue and the player's progress in one stored model: one <see cref="LevelData"/> per picture of
/// the picture tables, the library categories with their tag lists, the numbered picture-download groups, the
/// released daily pictures by month, and one stored progress record per picture ever started, coloured or
/// unlocked. Every map keeps the order in which its keys were first added. Main thread only.
/// </summary>
[ModelRegister(GameIdentity.Name)]
public sealed partial class LevelManager : DataManagerBase
{
    internal SaveData saveData = new();

    internal readonly OrderedDictionary<string, LevelData> levelDataDic = [];

    /// <summary>The first picture of each numeric id, for the look-ups by number.</summary>
    private readonly Dictionary<int, LevelData> levelDataByNumber = [];

    internal readonly List<CategoryData> categoryDataList = [];

    internal readonly List<string> updateStringArray = [];

    internal readonly OrderedDictionary<int, List<string>> updateStringArrayByMonth = [];

    internal readonly OrderedDictionary<int, List<int>> tagLevelQueueDic = [];

    /// <summary>Category index * 1000 + tag index to the number of the group that downloads that list.</summary>
    public readonly OrderedDictionary<int, int> categoryTagIndexToTagLevelDic = [];

    /// <summary>Numeric ids of the pictures outside every library category; also the last download group.</summary>
    public readonly List<int> OtherQueue = [];

    internal List<CategoryData> Categories => categoryDataList;

    public OrderedDictionary<int, List<int>> TagLevelQueueDic => tagLevelQueueDic;

    public List<string> UpdateStringArray => updateStringArray;

    public OrderedDictionary<int, List<string>> UpdateStringArrayByMonth => updateStringArrayByMonth;

    /// <summary>Reads the progress, moves old thumbnails, builds the catalogue with the progress attached, and saves.</summary>
    public override void OnInit()
    {
        saveData = ReadSaveData(ReadLocalData());
        ProgressThumbnails.TranslateProgressPicture();
        BuildCatalogue();
        OnSave();
    }

    /// <summary>The pictures of the tables, the stored records attached to them (and those of vanished pictures dropped), the categories and the download groups.</summary>
    internal void BuildCatalogue()
    {
        ParseExcelLevelData();
        ParseSaveData();
        ParseCategoryDataList();
        ParseTagLevelQueueDic();
    }

    /// <summary>Writes the progress document; written straight as UTF-8, a large document is never held twice.</summary>
    public override void OnSave() => SaveLocalData(JsonSerializer.SerializeToUtf8Bytes(saveData, ProgressJson.Default.SaveData));

    public override void OnRelease()
    {
    }

    /// <summary>Every picture in catalogue order, in a new list.</summary>
    internal List<LevelData> GetAllLevelDatas() => [.. levelDataDic.Values];

    internal bool GetLevelDataById(string id, out LevelData levelData) => Found(levelDataDic.GetValueOrDefault(id), out levelData);

    /// <summary>The first picture in catalogue order with that numeric id.</summary>
    internal bool GetLevelDataById(int id, out LevelData levelData) => Found(levelDataByNumber.GetValueOrDefault(id), out levelData);

    /// <summary>The pictures of one tag of one category, in a new list; empty for a category or tag that has none.</summary>
    internal List<LevelData> GetTagLevelData(int tagType, int category)
    {
        var result = new List<LevelData>();
        if (FindCategory(category)?.levels.GetValueOrDefault(tagType) is not { } ids)
            return result;
        foreach (string id in ids)
        {
            if (levelDataDic.TryGetValue(id, out LevelData? levelData))
                result.Add(levelData);
        }
        return result;
    }

    /// <summary>
    /// "All", then the name of every tag key of the category in order, key 0 included, so a category with pictures
    /// yields "All" twice and one without pictures "All" alone; the library hides a category whose list is that short.
    /// A tag without a name is left out.
    /// </summary>
    internal List<string> GetTagsAccordingToCategory(int category)
    {
        IReadOnlyList<string> names = TagDataTypeClass.tagTypeStringList;
        var result = new List<string> { names[0] };
        if (FindCategory(category) is not { } found)
            return result;
        foreach (int key in found.levels.Keys)
        {
            if (key >= 0 && key < names.Count)
                result.Add(names[key]);
        }
        return result;
    }

    internal void SetProgressPicture(string levelId, Texture2D? texture)
    {
        if (levelDataDic.TryGetValue(levelId, out LevelData? levelData))
            levelData.progressPicture = texture;
    }

    internal void SetColorPicture(string levelId, Texture2D? texture)
    {
        if (levelDataDic.TryGetValue(levelId, out LevelData? levelData))
            levelData.picture = texture;
    }

    internal void SetLevelDataMainColorPicture(string levelId, Texture2D? texture)
    {
        if (levelDataDic.TryGetValue(levelId, out LevelData? levelData))
            levelData.mainColorLinePicture = texture;
    }

    /// <summary>Keeps the line object on its picture, hidden until the colouring view shows it.</summary>
    internal void SetLinePicture(string levelId, SceneObject lineObject)
    {
        if (!levelDataDic.TryGetValue(levelId, out LevelData? levelData))
            return;
        levelData.lineObject = lineObject;
        lineObject.SetActive(false);
    }

    private CategoryData? FindCategory(int category) => categoryDataList.Find(c => c.index == category);

    private static bool Found(LevelData? found, out LevelData levelData)
    {
        levelData = found ?? new LevelData();
        return found is not null;
    }
}
