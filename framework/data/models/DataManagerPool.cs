using System.Reflection;

namespace GameFramework;

/// <summary>
/// Holds the game's data models: creates and initialises one of each class marked with <see cref="ModelRegister"/>
/// for the current game, hands them out by type, saves them together and releases them at shutdown.
/// </summary>
public sealed class DataManagerPool
{
    private static DataManagerPool? _instance;

    private Dictionary<Type, DataManagerBase>? _models;

    private DataManagerPool()
    {
    }

    public static DataManagerPool Instance => _instance ??= new DataManagerPool();

    /// <summary>Creates every model of the current game, each initialised before the next is created.</summary>
    public void OnInit()
    {
        _models = [];
        RegisterModels(_models);
        CLog.LogCode("初始化DataManagerPool完成");
    }

    public T? GetModel<T>() where T : DataManagerBase
    {
        if (_models is not null && _models.TryGetValue(typeof(T), out DataManagerBase? model))
            return (T)model;
        CLog.Error("未找到[" + typeof(T).FullName + "]数据管理器");
        return null;
    }

    public IReadOnlyDictionary<Type, DataManagerBase> GetAllModels() => _models ?? [];

    /// <summary>Saves every model; one that fails is reported and the others are still saved.</summary>
    /// <param name="saveLocal">False for a save that only uploads to the account server.</param>
    public void SaveData(bool saveLocal)
    {
        foreach (DataManagerBase model in Models())
            Save(model, saveLocal);
    }

    public void UpdateData()
    {
        foreach (DataManagerBase model in Models())
            model.UpdataData(true);
    }

    /// <summary>The account server's copy of the models stored under <paramref name="key"/>.</summary>
    public void OnServerData(string key, string text)
    {
        // The text is a whole stored record: only its size goes to the log.
        CLog.LogCode("接收到服务器回传数据Key[" + key + "] (" + text.Length + " 字符)");
        foreach (DataManagerBase model in Models())
            if (model.DataKey == key)
                model.ApplyServerData(text);
    }

    public void UploadDataByKeys(List<string> keys)
    {
        foreach (string key in keys)
        {
            if (FirstWithKey(key) is not { } model)
                continue;
            CLog.Warning("Login:账号数据同步 ------需要上传数据[" + key + "]");
            Save(model, saveLocal: false);
        }
    }

    public void DownloadDataByKeys(List<string> keys)
    {
        foreach (string key in keys)
        {
            if (FirstWithKey(key) is not { } model)
                continue;
            CLog.Warning("Login:账号数据同步 ------需要更新数据[" + key + "]");
            model.UpdataData(true);
        }
    }

    /// <summary>Saves every model locally, releases them and forgets them; the pool can be initialised again.</summary>
    public void OnRelease()
    {
        SaveData(true);
        foreach (DataManagerBase model in Models())
            model.OnRelease();
        _models?.Clear();
    }

    private static void Save(DataManagerBase model, bool saveLocal)
    {
        model.SaveLocally = saveLocal;
        try
        {
            model.OnSave();
        }
        catch (Exception e)
        {
            CLog.Error("数据保存失败[" + model.DataKey + "]: " + DataManagerHelper.Describe(e));
        }
        finally
        {
            model.SaveLocally = true;
        }
    }

    private DataManagerBase[] Models() => _models is null ? [] : [.. _models.Values];

    private DataManagerBase? FirstWithKey(string key) => Models().FirstOrDefault(m => m.DataKey == key);

    private static void RegisterModels(Dictionary<Type, DataManagerBase> models)
    {
        string gameName = AppSetting.VodoRudeName;
        foreach (Type type in GameCode.Assemblies().SelectMany(a => a.GetExportedTypes()))
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(DataManagerBase)))
                continue;
            if (type.GetCustomAttribute<ModelRegister>() is not { } marker || !string.Equals(marker.GameName, gameName, StringComparison.Ordinal))
                continue;
            var model = (DataManagerBase)Activator.CreateInstance(type)!;
            model.OnInit();
            models[type] = model;
        }
    }

    /// <summary>Forgets the models without saving; for tests that start the game again.</summary>
    internal static void ResetForTests() => _instance = null;
}
