namespace GameFramework;

public sealed partial class FileManager
{
    /// <summary>
    /// Prepares the folder of a file about to be saved: a file standing where the folder must go is deleted, and
    /// the folder is created with its parents. A path without a folder part is a file of the current folder.
    /// </summary>
    public void CheckFileSavePath(string filePath)
    {
        int cut = filePath.LastIndexOf('/');
        if (cut < 0)
            cut = filePath.LastIndexOf('\\');
        if (cut <= 0)
            return;
        string directory = filePath[..cut];
        if (File.Exists(directory))
            File.Delete(directory);
        Directory.CreateDirectory(directory);
    }

    public void CheckDirection(string directory) => Directory.CreateDirectory(directory);

    public void DelFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public void DeleteFile(string path) => DelFile(path);

    public void CopyFile(string source, string destination)
    {
        if (!File.Exists(source))
            return;
        CheckFileSavePath(destination);
        File.Copy(source, destination, overwrite: true);
    }

    public void MoveFile(string source, string destination)
    {
        if (!File.Exists(source))
            return;
        DelFile(destination);
        File.Move(source, destination);
    }

    /// <summary>Moves a folder; the destination's parents are made, and a destination folder that is not empty is an error.</summary>
    public void MoveFolder(string source, string destination)
    {
        if (!Directory.Exists(source))
            return;
        Directory.CreateDirectory(destination);
        Directory.Delete(destination);
        Directory.Move(source, destination);
    }

    /// <summary>Deletes the folder with all its content.</summary>
    public void DelFolder(string directory)
    {
        if (Directory.Exists(directory))
            Directory.Delete(directory, recursive: true);
    }

    /// <summary>Empties the folder and keeps it; a failure stops the emptying and is logged.</summary>
    public void DeletDir(string directory)
    {
        if (!Directory.Exists(directory))
            return;
        try
        {
            foreach (string sub in Directory.GetDirectories(directory))
                Directory.Delete(sub, recursive: true);
            foreach (string file in Directory.GetFiles(directory))
                File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Log("删除文件夹发生异常=" + e.Message);
        }
    }

    /// <summary>Deletes the folder and its content, clearing read-only files first.</summary>
    public void DelDir(string directory)
    {
        if (!Directory.Exists(directory))
            return;
        foreach (string file in Directory.GetFiles(directory))
        {
            File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
        }
        foreach (string sub in Directory.GetDirectories(directory))
            DelDir(sub);
        Directory.Delete(directory);
    }

    /// <summary>Removes the folder when no file lies anywhere inside it; returns whether it was removed.</summary>
    public bool RemoveEmptyDirectory(string directory) => Utility.Path.RemoveEmptyDirectory(directory);
}
