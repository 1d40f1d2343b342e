namespace VexuSDK;

/// <summary>Single files and folders by path, with texts in UTF-8.</summary>
public static class FileUtil
{
    public static bool Exists(string path) => File.Exists(path);

    public static bool DirExits(string path) => Directory.Exists(path);

    public static string? ReadFile(string path) => Exists(path) ? File.ReadAllText(path) : null;

    public static bool WriteFile(string path, string content)
    {
        CreateDir(path);
        File.WriteAllText(path, content);
        return true;
    }

    /// <summary>Makes the folder that the file at <paramref name="path"/> belongs in.</summary>
    public static void CreateDir(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
    }

    public static void DeleteFile(string path)
    {
        if (Exists(path))
            File.Delete(path);
    }

    public static void DeleteDir(string path)
    {
        if (DirExits(path))
            Directory.Delete(path, recursive: true);
    }

    /// <summary>Copies a file into a folder, under its own name unless another is given.</summary>
    public static void CopyFile(string source, string folder, string? name = null) =>
        File.Copy(source, Path.Combine(folder, string.IsNullOrEmpty(name) ? Path.GetFileName(source) : name), overwrite: true);
}
