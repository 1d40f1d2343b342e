using System.Text.RegularExpressions;

namespace RackRoyal.Game.Data;

/// <summary>
/// Whether the player's progress reaches the disk: the log names each new trouble, and the player hears once that it has lasted,
/// and once more when saving works again.
/// </summary>
sealed partial class SavingWatch
{
    // A moment's refusal, as a scanner gives, is retried and never worth a word to the player.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    // The tables whose last write failed, with its error, the first to fail first. The store's own trouble comes before them.
    readonly List<(string Name, string Error)> _failing = [];

    (string Name, string Error)? _logged;
    DateTimeOffset? _since;
    bool _told;
    Task _telling = Task.CompletedTask;

    /// <summary>What is failing now, if anything: a file that the store cannot put in place, or a write that failed here.</summary>
    public (string Name, string Error)? Trouble =>
        FileStore.Data.Trouble is { } store ? (store.Name, store.Error) : _failing is [var first, ..] ? first : null;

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

    /// <summary>Notes the trouble as it stands now; says what has changed.</summary>
    public void Look()
    {
        var now = Clock.Wall.GetUtcNow();
        if (Trouble is not { } trouble)
        {
            if (_logged is not null)
                AppLog.Info("DataBase, saving works again.");
            if (_told)
                Tell(LocalizeConstant.saving_works);
            (_logged, _since, _told) = (null, null, false);
            return;
        }

        if (_logged is not { } logged || logged.Name != trouble.Name || Gist(logged.Error) != Gist(trouble.Error))
            AppLog.Error($"DataBase, saving {trouble.Name} failed. {trouble.Error}");
        _logged = trouble;
        _since ??= now;
        if (!_told && now - _since > Patience)
        {
            _told = true;
            Tell(LocalizeConstant.saving_fails);
        }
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
}
