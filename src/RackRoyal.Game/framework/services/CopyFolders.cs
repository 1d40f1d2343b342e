namespace Framework.Services;

/// <summary>The folders of the data folder that hold only copies, which the game fetches or makes again at will.</summary>
static class CopyFolders
{
    const string SetAsideEnding = ".not-a-folder";

    /// <summary>
    /// Opens such a folder, making it if need be. A file that stands in its way, which no version of the game writes, would stop every
    /// start: it is set aside under a name of its own, and logged, so that it is there to look at.
    /// </summary>
    /// <exception cref="IOException">The file cannot be moved.</exception>
    public static FileStore Open(string name)
    {
        var data = FileStore.Data;
        var path = data.PathOf(name);
        if (File.Exists(path))
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(number => path + SetAsideEnding + (number > 1 ? $".{number}" : ""))
                .First(free => !Path.Exists(free));
            File.Move(path, aside);
            AppLog.Warning($"{name} is a file, where the game keeps a folder of copies: it is set aside as {Path.GetFileName(aside)}");
        }

        return data.Subfolder(name);
    }
}
