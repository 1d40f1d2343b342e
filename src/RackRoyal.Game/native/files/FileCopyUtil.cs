using System.Text.RegularExpressions;

namespace VexuSDK;

/// <summary>A job that copies one file, or a tree of folders less the files that are of no use in a build.</summary>
public sealed class FileCopyUtil
{
    public static readonly IReadOnlyList<string> exclude = ["^.*.meta$", "^.*.mdown$", "^.*.pdf$", "^.*.DS_Store$"];
    public static readonly Regex regexExclude = new(string.Join('|', exclude));

    public string srcFilePath = "";
    public string srcDirectory = "";
    public string dstDirectory = "";

    /// <summary>The name of the copy; with none, it keeps the source's.</summary>
    public string? dstFileName;

    public static void CopyDirectory(string source, string destination, bool withSubfolders)
    {
        if (!Directory.Exists(source))
            throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + source);

        var subfolders = withSubfolders ? Directory.GetDirectories(source) : [];
        Directory.CreateDirectory(destination);
        foreach (var file in Directory.GetFiles(source).Where(file => !regexExclude.IsMatch(Path.GetFileName(file))))
            FileUtil.CopyFile(file, destination);
        foreach (var folder in subfolders)
            CopyDirectory(folder, Path.Combine(destination, Path.GetFileName(folder)), withSubfolders: true);
    }

    public bool Copy()
    {
        try
        {
            Directory.CreateDirectory(dstDirectory);
            FileUtil.CopyFile(srcFilePath, dstDirectory, dstFileName);
            return true;
        }
        catch (Exception error)
        {
            AppLog.Error(error);
            return false;
        }
    }

    public bool CopyDir()
    {
        try
        {
            CopyDirectory(srcDirectory, dstDirectory, withSubfolders: true);
            return true;
        }
        catch (Exception error)
        {
            VexuLogger.LogError(error.ToString());
            return false;
        }
    }
}
