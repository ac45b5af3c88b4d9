namespace RiduruvOzazeziz;

/// <summary>Turns a picture's numeric id into the load paths and archive names of its five assets.</summary>
public sealed class LoadAssetPathControl
{
    private static LoadAssetPathControl? _instance;

    private readonly Dictionary<int, AssetsLoadPathInfo> assetsLoadPathInfoDic = [];

    /// <summary>Archive-name records by picture id; they are made afresh on every request, so this stays empty.</summary>
    public IReadOnlyDictionary<int, ServerAssetsLoadPathInfo> serverAssetsLoadPathInfoDic { get; } = new Dictionary<int, ServerAssetsLoadPathInfo>();

    public static LoadAssetPathControl Instance => _instance ??= new LoadAssetPathControl();

    /// <summary>The path record of a picture, built once and kept.</summary>
    public AssetsLoadPathInfo GetAssetsLoadPathInfoById(int id)
    {
        if (!assetsLoadPathInfoDic.TryGetValue(id, out AssetsLoadPathInfo? info))
            assetsLoadPathInfoDic[id] = info = new AssetsLoadPathInfo(id);
        return info;
    }

    public ServerAssetsLoadPathInfo GetServerAssetsLoadPathById(int id) => new(GetAssetsLoadPathInfoById(id));

    /// <summary>Forgets every record; for tests that change the catalogue.</summary>
    internal static void ResetForTests() => _instance = null;
}
