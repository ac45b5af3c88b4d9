using System.Text;

namespace GameFramework;

/// <summary>MD5 digests of files, bytes and texts as 32 lower-case hexadecimal characters; the forms agree for the same bytes.</summary>
public class MD5Utils
{
    /// <summary>The digest of the file's whole content; its length in bytes goes to size. A missing file throws.</summary>
    public static string MD5File(string path, out long size)
    {
        using FileStream file = File.OpenRead(path);
        size = file.Length;
        return Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(file));
    }

    public static string MD5ByteFile(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));

    /// <summary>The digest of the text's UTF-8 bytes.</summary>
    public static string MD5(string text) => MD5ByteFile(Encoding.UTF8.GetBytes(text));
}
