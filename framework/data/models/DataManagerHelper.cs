using System.Text;

namespace GameFramework;

/// <summary>
/// The data models' files, one per model key in the game's data folder: the model's text in UTF-8, enciphered whole
/// under the data-model key, with no header. Also builds and splits the models' keys on the account server.
/// </summary>
public static class DataManagerHelper
{
    private const string Extension = ".txt";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Keys whose file could neither be read nor set aside: saving over it would lose what it holds.
    private static readonly HashSet<string> Unreadable = [];

    public static void SaveLocalData(string key, string text)
    {
        byte[] utf8;
        try
        {
            utf8 = Utf8.GetBytes(text);
        }
        catch (EncoderFallbackException)
        {
            // A lone surrogate has no UTF-8 form; writing a replacement would change the record unseen.
            CLog.Error("存储本地文件发生异常" + key + ": 文本中有无法编码为 UTF-8 的字符，未保存");
            return;
        }
        SaveLocalUtf8(key, utf8, text.Length + " 字符");
    }

    /// <summary>Saves a text the model wrote as UTF-8 itself, as <see cref="SaveLocalData(string, string)"/> saves its text.</summary>
    public static void SaveLocalUtf8(string key, byte[] utf8) => SaveLocalUtf8(key, utf8, utf8.Length + " 字节");

    private static void SaveLocalUtf8(string key, byte[] utf8, string size)
    {
        try
        {
            if (Unreadable.Contains(key))
            {
                CLog.Error("存储本地文件发生异常" + key + ": 原文件无法读取也无法移开，不覆盖");
                return;
            }
            string path = FilePath(key);
            // The text is the player's whole record: only its size goes to the log.
            CLog.LogCode("Login:存储本地数据文件=" + key + " (" + size + ")");
            FileManager.Instance.SaveBytes(path, XXTEAHelper.Encrypt(utf8, GameConst.encryptKey));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("存储本地文件发生异常" + key + ": " + Describe(e));
            StorageStatus.ReportSaveFailure("the player's progress could not be saved");
        }
        catch (Exception e) when (e is InvalidOperationException or GameFrameworkException)
        {
            CLog.Error("存储本地文件发生异常" + key + ": " + Describe(e));
        }
    }

    /// <summary>
    /// The deciphered text of the key's file, or the empty text when there is none. A file that does not decipher
    /// is set aside (renamed beside itself) and reported, so that the defaults saved next never replace it.
    /// </summary>
    public static string ReadLocalData(string key)
    {
        string path = "";
        try
        {
            path = FilePath(key);
            byte[]? bytes = FileManager.Instance.ReadFileBytes(path);
            if (bytes is null)
                return "";
            string text = Utf8.GetString(XXTEAHelper.Decrypt(bytes, GameConst.encryptKey));
            CLog.LogCode("Login:读取本地数据文件=" + key + " (" + text.Length + " 字符)");
            return text;
        }
        catch (Exception e) when (e is InvalidDataException or DecoderFallbackException)
        {
            SetAside(key, path, "无法解密");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Unreadable.Add(key);
            CLog.Error("读取本地文件发生异常：" + key + ": " + Describe(e));
        }
        catch (Exception e) when (e is InvalidOperationException or GameFrameworkException)
        {
            CLog.Error("读取本地文件发生异常：" + key + ": " + Describe(e));
        }
        return "";
    }

    /// <summary>Sets the key's file aside, for a model whose text deciphered but does not make its record; its defaults then start afresh.</summary>
    public static void SetAsideLocalData(string key, string reason)
    {
        try
        {
            SetAside(key, FilePath(key), reason);
        }
        catch (InvalidOperationException e)
        {
            CLog.Error("读取本地文件发生异常：" + key + ": " + Describe(e));
        }
    }

    public static void DeleteLocalData(string key)
    {
        try
        {
            FileManager.Instance.DelFile(FilePath(key));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or GameFrameworkException)
        {
            CLog.Error("删除本地文件发生异常" + key + ": " + Describe(e));
        }
    }

    /// <summary>Empties the game's folder inside "LocalFile/" (every user's models); the folder stays.</summary>
    public static void DeleteAllLocalData() => FileManager.Instance.DeletDir(GamePath.Instance.GameFolder);

    public static string JoinServerKey(string key, string suffix) => key + "_" + suffix;

    /// <returns>The data key and the suffix, or null when the server key is not two parts joined by one "_".</returns>
    public static string[]? SplitServerKey(string serverKey)
    {
        string[] parts = serverKey.Split('_');
        if (parts.Length == 2)
            return parts;
        // The server key carries the user id, so it stays out of the log.
        CLog.Error("服务器上的数据类Key格式错误(" + parts.Length + " 段)");
        return null;
    }

    /// <summary>Whether the key has a file in the given data folder (not necessarily the current one).</summary>
    internal static bool HasLocalDataIn(string folder, string key) => File.Exists(folder + key + Extension);

    private static string FilePath(string key)
    {
        string folder = GamePath.Instance.VodoRudeDataPath;
        if (folder.Length == 0)
            throw new InvalidOperationException("the game's data folder is not resolved yet (GamePath.FindVodoRudePath)");
        return folder + key + Extension;
    }

    private static void SetAside(string key, string path, string reason)
    {
        try
        {
            CLog.Error("读取本地文件发生异常：" + key + " " + reason + "，已移至 " + DamagedFile.SetAside(path) + "，以默认数据开始");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Unreadable.Add(key);
            CLog.Error("读取本地文件发生异常：" + key + " " + reason + "，也无法移开: " + Describe(e));
        }
    }

    // Platform messages quote the path, and the path holds the user id of a logged-in player.
    internal static string Describe(Exception e)
    {
        string message = e.GetType().Name + ": " + e.Message;
        string userId = UserDataPrefs.GetString(UserDataKey.LoginUserID);
        return userId.Length > 0 ? message.Replace(userId, "<user>", StringComparison.Ordinal) : message;
    }

    /// <summary>Forgets the unreadable files; for tests that start the game again.</summary>
    internal static void ResetForTests() => Unreadable.Clear();
}
