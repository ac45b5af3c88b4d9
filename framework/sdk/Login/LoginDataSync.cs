using System.Text.Json;
using GameFramework;

namespace VantSDK.Login;

/// <summary>
/// Keeps the data models in step between the device and the account server for the logged-in user. Every data key
/// has a version on each side: an upload raises the device's, a confirmed upload or an applied download makes the
/// two equal. On a change of user the models move to that user's folder, the device's version list is read, the
/// server's is fetched, and what is newer on either side goes the other way. A guest's data can become the data of
/// an account that is new here and has nothing on the server.
/// </summary>
/// <remarks>
/// The models in memory always belong to the user whose folder is the data folder, and only that user's key ever
/// carries them: before the folder changes they are saved there, locally only, and a change of user deletes
/// nothing. While a guest's data waits to become a new account's, it stays in the guest folder and nothing is sent.
/// </remarks>
public sealed class LoginDataSync
{
    /// <summary>The data key of the version lists.</summary>
    public const string VersionKey = "GameDataVer";

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    // What an upload of a key without a device version carries: its confirmation changes no version.
    private const int NoVersion = -1;

    private readonly AccountTransfers _transfers;
    private readonly Queue<string> downloadedKeys = new();
    private readonly Queue<string> downloadedInfos = new();
    private readonly List<string> pendingDownloads = [];
    private readonly List<string> pendingUploads = [];
    private Dictionary<string, UserDataVersion> localVersions = [];
    private Dictionary<string, UserDataVersion> serverVersions = [];
    private Action? onSyncDone;
    private bool carryGuestData;

    // Whose data the models hold: the user of the data folder.
    private string _folderUserId;

    // True while the models save into the folder they came from, locally only.
    private bool _savingLocally;

    // The current user's versions were compared with the server's in this run: until then nothing goes up, so
    // that a save made before the login answer cannot overwrite what another device stored since.
    private bool _inStep;

    // The text the server holds by data key, as far as this run knows: saving it again sends nothing.
    private readonly Dictionary<string, string> _serverTexts = [];

    internal LoginDataSync(AccountTransfers transfers)
    {
        _transfers = transfers;
        userId = previousUserId = _folderUserId = LoginUserId.Stored();
    }

    /// <summary>The current user's id, empty for the guest; it ends the server keys of data-model transfers.</summary>
    public string userId { get; private set; }

    public string previousUserId { get; private set; }

    public DataSyncState syncState { get; private set; }

    /// <summary>The device's versions by data key (a copy).</summary>
    public IReadOnlyDictionary<string, int> LocalVersions => localVersions.ToDictionary(p => p.Key, p => p.Value.versionNumber);

    /// <summary>The server's versions by data key as last read and confirmed (a copy).</summary>
    public IReadOnlyDictionary<string, int> ServerVersions => serverVersions.ToDictionary(p => p.Key, p => p.Value.versionNumber);

    /// <summary>Whether the models' data may go to the server now: an account is current, in step with the server, and the models hold its data.</summary>
    public bool MaySend => userId.Length > 0 && _folderUserId == userId && !_savingLocally && _inStep;

    /// <summary>Whether the text is what the server holds under the key already, outside a synchronisation: saving it again changes nothing there.</summary>
    public bool IsOnServer(string dataKey, string text) =>
        syncState == DataSyncState.None && _serverTexts.TryGetValue(dataKey, out string? stored) && stored == text;

    /// <summary>A new user (or the same one again) logged in or out: the models follow, then the versions are compared with the server's.</summary>
    public void OnUserChanged(string newUserId, bool previousNotTourist, Action? done)
    {
        onSyncDone = done;
        previousUserId = userId;
        bool changed = newUserId != userId;
        userId = newUserId;
        if (changed)
        {
            _inStep = false;
            _serverTexts.Clear();
            carryGuestData = false;
            pendingDownloads.Clear();
            pendingUploads.Clear();
            _transfers.ForgetAllBut(newUserId);
        }
        if (_folderUserId != newUserId)
        {
            SaveModelsLocally();
            if (newUserId.Length == 0)
            {
                CLog.LogCode("Login:用户登出，读取游客文件夹中的数据");
                UseFolderOf("");
                ReloadModels();
            }
            else if (changed && previousUserId.Length == 0 && !previousNotTourist && !HasHistoryHere(newUserId))
            {
                CLog.LogCode("Login:用户[" + UserIdLog.Placeholder + "]是新用户 检测到上一个用户是游客。触发同步游客逻辑");
                carryGuestData = true;
            }
            else if (!carryGuestData)
            {
                CLog.LogCode("Login:用户[" + UserIdLog.Placeholder + "]是新用户 把内存中的数据重新初始化一遍");
                UseFolderOf(newUserId);
                ReloadModels();
            }
        }
        if (newUserId.Length == 0)
        {
            syncState = DataSyncState.None;
            CallDone();
            return;
        }
        if (carryGuestData)
        {
            // The account's folder has no list yet; it is written there once the server's list decides whose data stays.
            localVersions = [];
            RefreshLocalVersions(save: false);
        }
        else
        {
            ReadLocalVersions();
            RefreshLocalVersions(save: true);
        }
        CLog.LogCode("Login:本地数据读取完成，发送服务器数据版本下拉请求");
        syncState = DataSyncState.WaitServerDataVer;
        _transfers.Download(DataManagerHelper.JoinServerKey(VersionKey, userId));
    }

    /// <summary>A download answered with a value: a data model's waits for the next frame; the server's version list is compared at once.</summary>
    public void OnDataDownloaded(string serverKey, string value)
    {
        if (DataManagerHelper.SplitServerKey(serverKey) is not [string dataKey, string user])
            return;
        if (dataKey != VersionKey)
        {
            downloadedKeys.Enqueue(serverKey);
            downloadedInfos.Enqueue(value);
        }
        else if (syncState == DataSyncState.WaitServerDataVer && user == userId)
            CompareVersions(value);
        else
            CLog.LogCode("Login:服务器数据版本不是当前等待的，忽略");
    }

    /// <summary>An upload raised the device's version of the key: the new version, which the upload carries; -1 for a key without a version.</summary>
    public int IncreaseLocalVersion(string dataKey)
    {
        if (!localVersions.TryGetValue(dataKey, out UserDataVersion? version))
        {
            CLog.Error("Login:本地数据版本错误，未找到DataKey[" + dataKey + "]");
            return NoVersion;
        }
        version.versionNumber++;
        SaveLocalVersions();
        return version.versionNumber;
    }

    /// <summary>The server stored the upload of the key: its version becomes the one that upload carried.</summary>
    public void RemoveUploaded(string serverKey, int uploadedVersion, string uploadedText)
    {
        if (DataManagerHelper.SplitServerKey(serverKey) is not [string dataKey, string user])
            return;
        if (user != userId)
        {
            CLog.LogCode("Login:上传确认不属于当前用户，忽略 key[" + UserIdLog.Key(serverKey) + "]");
            return;
        }
        _serverTexts[dataKey] = uploadedText;
        if (uploadedVersion != NoVersion)
            SyncVersion(dataKey, fromServer: false, uploadedVersion);
        if (syncState != DataSyncState.Syning)
            return;
        CLog.LogCode($"Login:需要上传的数据个数[{pendingUploads.Count}] 当前同步数据文件名称[{UserIdLog.Key(serverKey)}]");
        int index = pendingUploads.IndexOf(dataKey);
        CLog.LogCode($"Login:找到的索引[{index}] 当前数值的长度[{pendingUploads.Count}]");
        if (index >= 0)
            pendingUploads.RemoveAt(index);
    }

    /// <summary>Applies the downloads that arrived, then ends the synchronisation when nothing is left to transfer.</summary>
    public void ProcessDownloads()
    {
        while (downloadedKeys.Count > 0)
        {
            string serverKey = downloadedKeys.Dequeue();
            string value = downloadedInfos.Dequeue();
            if (DataManagerHelper.SplitServerKey(serverKey) is not [string dataKey, string user] || user != userId)
            {
                CLog.LogCode("Login:下拉的数据不属于当前用户，丢弃 key[" + UserIdLog.Key(serverKey) + "]");
                continue;
            }
            Apply(dataKey, value);
            if (syncState == DataSyncState.Syning)
                pendingDownloads.Remove(dataKey);
        }
        if (syncState == DataSyncState.Syning && pendingDownloads.Count == 0 && pendingUploads.Count == 0)
        {
            syncState = DataSyncState.SynOver;
            UploadServerVersions();
            SaveLocalVersions();
            FinishSync();
        }
    }

    private void Apply(string dataKey, string value)
    {
        DataManagerBase? model = DataManagerPool.Instance.GetAllModels().Values.FirstOrDefault(m => m.DataKey == dataKey);
        if (model is null)
            CLog.Warning("Login:没有这个数据类，丢弃下拉数据[" + dataKey + "]");
        else if (!model.AcceptsServerData(value))
            CLog.Warning("Login:服务器数据为空或无效，保留本地数据[" + dataKey + "] (" + value.Length + " 字符)");
        else
        {
            DataManagerPool.Instance.OnServerData(dataKey, value);
            _serverTexts[dataKey] = value;
            SyncVersion(dataKey, fromServer: true, 0);
        }
    }

    private void CompareVersions(string text)
    {
        serverVersions = [];
        bool forcedUpload = false;
        if (carryGuestData)
            UseFolderOf(userId);
        if (text.Length == 0)
        {
            CLog.Warning("Login:用户[" + UserIdLog.Placeholder + "] 未拥有服务器数据");
            if (carryGuestData)
            {
                CLog.Warning("Login:服务器没有用户数据，强制同步本地数据上传");
                forcedUpload = true;
            }
        }
        else
        {
            if (ReadList(text) is { } list)
                serverVersions = list;
            else
                CLog.Error("Login:服务器数据版本列表无法读取，按没有版本处理 (" + text.Length + " 字符)");
            // The account already has data: the guest's stays in the guest folder.
            if (carryGuestData)
                ReloadModels();
        }
        if (carryGuestData)
        {
            carryGuestData = false;
            if (forcedUpload)
                SaveModelsLocally();
            SaveLocalVersions();
        }
        AlignServerVersions();
        _inStep = true;
        pendingDownloads.Clear();
        pendingUploads.Clear();
        if (forcedUpload)
        {
            CLog.LogCode("Login:同步游客数据到账号下");
            pendingUploads.AddRange(localVersions.Keys);
        }
        else
        {
            foreach ((string key, UserDataVersion local) in localVersions)
            {
                int server = serverVersions[key].versionNumber;
                if (local.versionNumber < server)
                    pendingDownloads.Add(key);
                else if (server < local.versionNumber)
                    pendingUploads.Add(key);
                else
                    _serverTexts[key] = DataManagerHelper.ReadLocalData(key);
            }
        }
        if (pendingDownloads.Count == 0 && pendingUploads.Count == 0)
        {
            CLog.Warning("Login:本地数据与服务器数据没有差异，不需要上传下载数据");
            FinishSync();
            return;
        }
        syncState = DataSyncState.Syning;
        DataManagerPool.Instance.DownloadDataByKeys([.. pendingDownloads]);
        DataManagerPool.Instance.UploadDataByKeys([.. pendingUploads]);
    }

    private void AlignServerVersions()
    {
        foreach (string key in serverVersions.Keys.Where(k => !localVersions.ContainsKey(k)).ToList())
            serverVersions.Remove(key);
        foreach (string key in localVersions.Keys.Where(k => !serverVersions.ContainsKey(k)))
            serverVersions[key] = new UserDataVersion { dataKey = key };
    }

    private void SyncVersion(string dataKey, bool fromServer, int uploadedVersion)
    {
        CLog.LogCode("Login:同步版本[" + dataKey + "]");
        if (!localVersions.TryGetValue(dataKey, out UserDataVersion? local) || !serverVersions.TryGetValue(dataKey, out UserDataVersion? server))
            return;
        CLog.LogCode("Login:同步版本1[" + dataKey + "]");
        if (fromServer)
        {
            local.versionNumber = server.versionNumber;
            if (syncState == DataSyncState.None)
                SaveLocalVersions();
        }
        else
        {
            server.versionNumber = uploadedVersion;
            if (syncState == DataSyncState.None)
                UploadServerVersions();
        }
    }

    private void ReadLocalVersions()
    {
        string text = DataManagerHelper.ReadLocalData(VersionKey);
        localVersions = [];
        if (text.Length == 0)
            CLog.Warning("Login:用户[" + UserIdLog.Placeholder + "] 未拥有本地数据");
        else if (ReadList(text) is { } list)
            localVersions = list;
        else
            DataManagerHelper.SetAsideLocalData(VersionKey, "不是数据版本列表");
    }

    /// <summary>Every registered model gets an entry, and entries of models no longer in the game go with their files.</summary>
    private void RefreshLocalVersions(bool save)
    {
        HashSet<string> registered = [.. DataManagerPool.Instance.GetAllModels().Values.Select(m => m.DataKey)];
        // Before the models exist every entry would look removed: none goes then.
        if (registered.Count == 0)
            return;
        foreach (string key in registered.Where(k => !localVersions.ContainsKey(k)))
            localVersions[key] = new UserDataVersion { dataKey = key };
        foreach (string key in localVersions.Keys.Where(k => !registered.Contains(k)).ToList())
        {
            localVersions.Remove(key);
            if (save && key != VersionKey)
                DataManagerHelper.DeleteLocalData(key);
        }
        if (save)
            SaveLocalVersions();
    }

    private void SaveLocalVersions()
    {
        string json = ListText(localVersions);
        DataManagerHelper.SaveLocalData(VersionKey, json);
        CLog.LogCode("Login:用户本地数据版本：[" + json + "]");
    }

    private void UploadServerVersions() =>
        _transfers.Upload(DataManagerHelper.JoinServerKey(VersionKey, userId), ListText(serverVersions), 0);

    private void FinishSync()
    {
        CLog.LogCode("Login:同步数据完成");
        syncState = DataSyncState.None;
        CallDone();
    }

    private void CallDone()
    {
        Action? done = onSyncDone;
        onSyncDone = null;
        done?.Invoke();
    }

    /// <summary>Saves every model into the folder of the user whose data it holds, sending nothing.</summary>
    private void SaveModelsLocally()
    {
        _savingLocally = true;
        try
        {
            DataManagerPool.Instance.SaveData(true);
        }
        finally
        {
            _savingLocally = false;
        }
    }

    private static void ReloadModels()
    {
        foreach (DataManagerBase model in DataManagerPool.Instance.GetAllModels().Values.ToList())
            model.UpdataData(false);
    }

    /// <summary>Makes the user's folder the data folder and stores the id at once, so that a restart reads the same folder.</summary>
    private void UseFolderOf(string user)
    {
        GlobalData.LoginUserID = user;
        GamePath.Instance.BuildVodoRudeDataPath();
        if (user.Length > 0)
            GamePath.Instance.CreateUserFolder(user);
        _folderUserId = user;
        UserDataPrefs.OnSave();
    }

    /// <summary>Whether the account has been synchronised on this device before: its folder holds a version list.</summary>
    private static bool HasHistoryHere(string user) => DataManagerHelper.HasLocalDataIn(GamePath.Instance.UserFolder(user), VersionKey);

    private static string ListText(Dictionary<string, UserDataVersion> versions) => JsonSerializer.Serialize(versions.Values.ToList(), JsonOptions);

    /// <summary>The versions of a list by data key (a key named twice keeps its highest version); null when the text is no such list.</summary>
    private static Dictionary<string, UserDataVersion>? ReadList(string text)
    {
        List<UserDataVersion?>? list;
        try
        {
            list = JsonSerializer.Deserialize<List<UserDataVersion?>>(text, JsonOptions);
        }
        catch (JsonException)
        {
            return null;
        }
        if (list is null)
            return null;
        var versions = new Dictionary<string, UserDataVersion>();
        foreach (UserDataVersion? entry in list)
        {
            if (entry is not { dataKey.Length: > 0 })
                continue;
            if (!versions.TryGetValue(entry.dataKey, out UserDataVersion? known) || known.versionNumber < entry.versionNumber)
                versions[entry.dataKey] = entry;
        }
        return versions;
    }
}
