using System.Text.RegularExpressions;

namespace RackRoyal.Game.Data;

/// <summary>
/// Whether the files reach the disk: the log names each file's trouble once as it starts and once as it ends, and the player hears
/// once that saving the progress has failed for a while, and once more when it works again.
/// </summary>
sealed partial class SavingWatch
{
    // A moment's refusal, as a scanner gives, is retried and never worth a word to the player.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    // The tables whose last write failed, with its error, the first to fail first.
    readonly List<(string Name, string Error)> _failing = [];

    // The files whose trouble the log has named, with its error, and that it has not yet seen end.
    readonly Dictionary<string, string> _logged = [];

    DateTimeOffset? _since;
    bool _told;
    Task _telling = Task.CompletedTask;

    /// <summary>
    /// Whether a file holds something of the player's, so that the player hears of its trouble: every file does, the tables and the
    /// kit's record of play among them, except those that their owners have named as fetched or made again, or kept only for a look.
    /// </summary>
    public static bool HoldsProgress(string name)
    {
        foreach (var replaceable in App.State<ReplaceableFiles>().Names)
        {
            if (name == replaceable || (name.StartsWith(replaceable, StringComparison.Ordinal) && name[replaceable.Length] == '/'))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Names a file, or a folder with all in it, that its owner fetches or makes again, or keeps only for a look: its trouble is
    /// logged, and the player hears nothing of it. Its owner says so before it first writes there; saying so again does nothing.
    /// </summary>
    /// <param name="path">A name in the data folder, or a full path inside it.</param>
    /// <returns>The path, as it was given.</returns>
    public static string Replaceable(string path)
    {
        var data = FileStore.Data.Folder;
        var name = Path.IsPathRooted(path) ? Path.GetRelativePath(data, path) : path;
        App.State<ReplaceableFiles>().Names.Add(name.Replace(Path.DirectorySeparatorChar, '/').TrimEnd('/'));
        return path;
    }

    /// <inheritdoc cref="Replaceable(string)"/>
    /// <returns>The folder's store.</returns>
    public static FileStore Replaceable(FileStore folder)
    {
        Replaceable(folder.Folder);
        return folder;
    }

    /// <summary>Notes a write of these drafts that went through.</summary>
    public void Wrote(IReadOnlyList<(string Name, string Json)> drafts)
    {
        if (_failing.Count > 0)
            _failing.RemoveAll(failing => drafts.Any(draft => draft.Name == failing.Name));
    }

    /// <summary>Notes a write of these drafts that failed.</summary>
    public void Failed(IReadOnlyList<(string Name, string Json)> drafts, string error)
    {
        foreach (var (name, _) in drafts)
        {
            if (_failing.FindIndex(failing => failing.Name == name) is var at and >= 0)
                _failing[at] = (name, error);
            else
                _failing.Add((name, error));
        }
    }

    /// <summary>
    /// Notes the troubles as they stand now, those of the store and the failed writes of the tables; says what has changed.
    /// </summary>
    public void Look()
    {
        var troubles = FileStore.Data.Troubles;

        // Asked at every save tick: while nothing fails and nothing was failing, nothing is to be said.
        if (troubles.Count == 0 && _failing.Count == 0 && _logged.Count == 0 && _since is null)
            return;

        var progress = false;
        foreach (var trouble in troubles)
            progress |= Note(trouble.Name, trouble.Error);
        foreach (var (name, error) in _failing)
        {
            // The store's word on a file comes first: two errors of one file would be logged by turns at every look. And a set fails
            // whole for the file that the store names, so the other tables of the set wait unsaved without a line of their own.
            if (Names(troubles, name))
                continue;
            if (troubles.Count == 0)
                progress |= Note(name, error);
            else
                progress |= HoldsProgress(name);
        }

        var ended = _logged.Keys.Where(name => !Names(troubles, name) && !_failing.Exists(failing => failing.Name == name)).ToList();
        foreach (var name in ended)
        {
            _logged.Remove(name);
            if (HoldsProgress(name))
                AppLog.Info($"DataBase, saving {name} works again.");
            else
                AppLog.Info($"FileStore, writing {name} works again.");
        }

        var now = Clock.Wall.GetUtcNow();
        if (!progress)
        {
            if (_told)
                Tell(LocalizeConstant.saving_works);
            (_since, _told) = (null, false);
            return;
        }

        _since ??= now;
        if (!_told && now - _since > Patience)
        {
            _told = true;
            Tell(LocalizeConstant.saving_fails);
        }
    }

    static bool Names(IReadOnlyList<StoreTrouble> troubles, string name)
    {
        foreach (var trouble in troubles)
        {
            if (trouble.Name == name)
                return true;
        }

        return false;
    }

    // Logs a file's trouble once as it starts, and again only if it turns into another; says whether the file holds progress.
    bool Note(string name, string error)
    {
        if (!_logged.TryGetValue(name, out var logged) || Gist(logged) != Gist(error))
        {
            // Nothing of the player's is unsaved while only another file fails, and its owner says what it does without it.
            if (HoldsProgress(name))
                AppLog.Error($"DataBase, saving {name} failed. {error}");
            else
                AppLog.Warning($"FileStore, writing {name} failed. {error}");
            _logged[name] = error;
        }

        return HoldsProgress(name);
    }

    // The same failure names a different draft at each try; what it says of the file is what counts.
    static string Gist(string error) => QuotedPath().Replace(error, "''");

    [GeneratedRegex("'[^']*'")]
    private static partial Regex QuotedPath();

    // One after the other, so that the second never finds the first still on the screen.
    void Tell(string term)
    {
        var before = _telling;
        _telling = Say();
        _telling.Forget();

        async Task Say()
        {
            await before;
            await GameTipsManager.INSTANCE.ShowSavingTips(term);
        }
    }

    // The files and folders that their owners have named replaceable, as names in the data folder.
    sealed class ReplaceableFiles
    {
        public readonly HashSet<string> Names = [];
    }
}
