using System.Globalization;

namespace CueSolo.Utils;

/// <summary>Whole files and folders, by their full paths.</summary>
public static class FileUtility
{
    /// <summary>
    /// Copies a folder and all under it over another, but the data folder's drafts, lists and lock, which are its store's and no
    /// copy's; a missing source does nothing.
    /// </summary>
    public static void CopyFolder(string sourcePath, string destPath)
    {
        if (!Directory.Exists(sourcePath))
            return;

        try
        {
            Directory.CreateDirectory(destPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"创建目标目录失败：{error.Message}", error);
        }

        var destination = StoreOf(destPath);
        foreach (var file in Directory.GetFiles(sourcePath).Where(file => !FileStore.IsStoresOwn(Path.GetFileName(file))))
            destination.WriteBytes(Path.GetFileName(file), File.ReadAllBytes(file));
        foreach (var folder in Directory.GetDirectories(sourcePath))
            CopyFolder(folder, Path.Combine(destPath, Path.GetFileName(folder)));
    }

    /// <summary>As <see cref="ReadFile"/>, and makes the file's folder if it is missing.</summary>
    public static string ReadAll(string fullFileName) => FolderOf(fullFileName).ReadText(Path.GetFileName(fullFileName)) ?? "";

    /// <summary>The file's text, which is empty if there is no such file.</summary>
    public static string ReadFile(string fullPath) => File.Exists(fullPath) ? File.ReadAllText(fullPath) : "";

    public static void WriteFile(string fullPath, string content) => FolderOf(fullPath).WriteText(Path.GetFileName(fullPath), content);

    public static int[] ToIntArray(string[] content) => Array.ConvertAll(content, text => int.Parse(text, CultureInfo.InvariantCulture));

    static FileStore FolderOf(string file) => StoreOf(Path.GetDirectoryName(Path.GetFullPath(file))!);

    // The data folder and every folder inside it belong to its store, which alone may finish or clear what is half written there:
    // a second store opened on one of them would finish a waiting write behind its back, or throw while the file is still held.
    static FileStore StoreOf(string folder)
    {
        var data = FileStore.Data;
        if (Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) == data.Folder)
            return data;
        return data.Accepts(folder) ? data.Subfolder(Path.GetRelativePath(data.Folder, folder)) : new(folder);
    }
}
