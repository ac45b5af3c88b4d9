using System.Text;

namespace GameFramework;

/// <summary>
/// The framework's file helper: plain and enciphered whole-file saving and reading, directory preparation,
/// deletion, moving and listing. Enciphered files are raw XXTEA output under the file key of the settings.
/// Every whole-file save goes through <see cref="WriteWhole"/>, so a crash or a full disk at any instant leaves
/// either the old file or the new one, never a mix or an empty file. Main thread only.
/// </summary>
public sealed partial class FileManager
{
    // The phone's default text encoding; never with a byte-order mark.
    private static readonly Encoding DefaultEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private static FileManager? _instance;

    private readonly string _fileKey;

    private FileManager(string fileKey) => _fileKey = fileKey;

    /// <summary>The store, under the shipped file key until <see cref="Configure"/> hands it the settings.</summary>
    public static FileManager Instance => _instance ??= new FileManager(GameSettings.DefaultFileKey);

    /// <summary>Makes the store use the file key of the settings read at start.</summary>
    public static void Configure(GameSettings settings) => _instance = new FileManager(settings.FileKey);

    /// <summary>The name beside a file under which its next content is written before it replaces the file.</summary>
    public static string TemporaryPathOf(string path) => path + ".tmp";

    /// <summary>Enciphers the text (UTF-8) and writes it whole, replacing any old file.</summary>
    public void SaveFileByEncrypt(string path, string text) =>
        WriteWhole(path, XXTEAHelper.Encrypt(DefaultEncoding.GetBytes(text), _fileKey));

    /// <summary>The deciphered text, or empty text when the file is missing.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, truncated or under another key.</exception>
    public string ReadFilByEncrypt(string path)
    {
        if (!File.Exists(path))
            return "";
        try
        {
            return DecryptString(File.ReadAllBytes(path));
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"Enciphered file {path} cannot be read: {e.Message}", e);
        }
    }

    /// <exception cref="InvalidDataException">The bytes are damaged, truncated or under another key.</exception>
    public string DecryptString(byte[] bytes) => DefaultEncoding.GetString(XXTEAHelper.Decrypt(bytes, _fileKey));

    /// <summary>
    /// Writes the text whole, without byte-order mark. The flag asks for UTF-8; the default encoding is UTF-8 too,
    /// so both forms write the same bytes.
    /// </summary>
    public void SaveFile(string path, string text, bool utf8) => WriteWhole(path, DefaultEncoding.GetBytes(text));

    /// <summary>The whole text (UTF-8, with or without the flag), or empty text when the file is missing.</summary>
    public string ReadFileText(string path, bool utf8) => File.Exists(path) ? File.ReadAllText(path, DefaultEncoding) : "";

    /// <summary>Writes the text whole in the encoding, with the byte-order mark the encoding asks for.</summary>
    public void SaveFileByCode(string path, string text, Encoding encoding) => WriteWhole(path, [.. encoding.GetPreamble(), .. encoding.GetBytes(text)]);

    public void SaveBytes(string path, byte[] bytes) => WriteWhole(path, bytes);

    /// <summary>All bytes, or null when the file is missing.</summary>
    public byte[]? ReadFileBytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Replaces the file by the lines, each followed by a line break.</summary>
    public void SaveAllLines(string path, IEnumerable<string> lines) =>
        WriteWhole(path, DefaultEncoding.GetBytes(string.Concat(lines.Select(line => line + Environment.NewLine))));

    /// <summary>Appends the text and a line break, creating the file when missing.</summary>
    public void SaveLine(string path, string text)
    {
        CheckFileSavePath(path);
        File.AppendAllText(path, text + Environment.NewLine, DefaultEncoding);
    }

    /// <summary>The file's lines, or null when the file is missing.</summary>
    public string[]? ReadAllLines(string path) => File.Exists(path) ? File.ReadAllLines(path, DefaultEncoding) : null;

    public bool IsFileExists(string path) => File.Exists(path);

    public bool IsDirectoryExists(string path) => Directory.Exists(path);

    /// <summary>The size in bytes, or 0 when the file is missing.</summary>
    public long GetFileSize(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    /// <summary>Puts 32 zero bytes in front of an archive, which must then be opened at offset 32.</summary>
    public void EncryptAssetBundle(string path)
    {
        byte[] content = File.ReadAllBytes(path);
        byte[] prefixed = new byte[32 + content.Length];
        content.CopyTo(prefixed, 32);
        WriteWhole(path, prefixed);
    }

    /// <summary>
    /// The one way a stored file is replaced: the folder is prepared, the bytes go to a temporary file beside it,
    /// are flushed to the disk and the temporary file is renamed over the old one. A failure (a full disk, a
    /// folder that cannot be written) removes the temporary file and reaches the caller; the old file stays whole.
    /// </summary>
    private void WriteWhole(string path, byte[] bytes)
    {
        CheckFileSavePath(path);
        string temporary = TemporaryPathOf(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing was renamed into place; a stale temporary file is overwritten by the next save.
        }
    }
}
