using System.Text;

namespace RackRoyal.Game.Data;

/// <summary>
/// The player's eight tables. They take turns to be saved, one file a tick, except that a change spanning several is written
/// with all of them at once.
/// </summary>
public static class DataBase
{
    const int SaveTickMs = 100;
    const string UntoldPreference = "untold_damaged_saves";
    const string AsyncChange = "A change saved together must be made at once: make it before or after the waiting, not across it.";

    public static UserTable User => Own.User;

    public static SystemTable System => Own.System;

    public static BattleTable Battle => Own.Battle;

    public static ItemTable Item => Own.Item;

    public static AdTable Ad => Own.Ad;

    public static TimeFilterTable TimeFilter => Own.TimeFilter;

    public static ChestBoxTable ChestBox => Own.ChestBox;

    public static CommonTable Common => Own.Common;

    /// <summary>Whether the tables hold the player's data yet.</summary>
    public static bool hadLoad => Own.HadLoad;

    static State Own => App.State<State>();

    /// <summary>Lists the tables and starts the save tick.</summary>
    public static void Initialize()
    {
        Own.TableList = [User, System, Battle, Item, TimeFilter, Ad, ChestBox, Common];
        GameTaskMgr.instance.AddTimeTask(Save, SaveTickMs, count: -1);
    }

    public static void Load()
    {
        Own.TableList.ForEach(table => table.Load());
        PostInit();
        Own.HadLoad = true;
    }

    /// <summary>
    /// The saves that could not be read, each with whether its damaged file was kept, that the player has not yet been told of: found
    /// at this start, or at an earlier one that ended before the player could see the notice.
    /// </summary>
    public static IReadOnlyList<(Tables Table, bool Kept)> Untold =>
        [.. Untelling().Select(untold => (Enum.Parse<Tables>(untold.Key), untold.Value))];

    /// <summary>Notes that the player has been told of a damaged save.</summary>
    public static void Told(Tables table)
    {
        var untold = Untelling();
        if (untold.Remove(table.ToString()))
            Preferences.Set(UntoldPreference, untold);
    }

    /// <summary>Notes a save that could not be read, and whether its file was kept, for the player to hear of, later if need be.</summary>
    internal static void NoteDamaged(Tables table, bool kept)
    {
        var untold = Untelling();
        untold[table.ToString()] = kept;
        Preferences.Set(UntoldPreference, untold);
    }

    // By the tables' names; a name that is none of theirs counts for nothing.
    static Dictionary<string, bool> Untelling() =>
        Preferences.Get(UntoldPreference, new Dictionary<string, bool>())
            .Where(untold => Enum.TryParse<Tables>(untold.Key, out var table) && table.ToString() == untold.Key).ToDictionary();

    public static void PostInit()
    {
        // The others ask the time table whether this is a new day.
        TimeFilter.PostInit();
        foreach (var table in Own.TableList.Where(table => table != TimeFilter))
            table.PostInit();
    }

    /// <summary>Saves the table whose turn it is, and notes whether saving works.</summary>
    public static void Save()
    {
        var state = Own;
        if (state.SaveFlag >= state.TableList.Count)
            state.SaveFlag = 0;
        state.TableList.ElementAtOrDefault(state.SaveFlag++)?.Save();
        state.Watch.Look();
    }

    /// <summary>
    /// Writes every changed table at once, all of them or none, as the game is put away or stops; a write that waits for a file is
    /// tried again first, whatever its back-off.
    /// </summary>
    public static void SaveAll() => SaveAll(binding: []);

    /// <summary>
    /// The tables whose changes have not reached the disk, by their file names, each with the reason that its own file cannot be
    /// written now, or else the error of its last write, naming files, not the drafts that the write made and took away. A write that
    /// waits for a file that another program holds is not among them, since it goes in at the next start at the latest.
    /// </summary>
    /// <remarks>A write of several stops at the first file that fails: each of the others is tried on its own for its reason.</remarks>
    public static IReadOnlyList<(string Name, string Error)> Unsaved()
    {
        List<(string Name, string Error)> unsaved = [];
        foreach (var table in Own.TableList.Where(table => table.IsDirty))
        {
            var (name, json) = table.Draft();
            var error = FileStore.Data.WhyUnwritable(name, Encoding.UTF8.GetBytes(json))
                ?? (Own.LastErrors.GetValueOrDefault(table) is { } last ? FileStore.NamingFiles(last) : "It was never written.");
            unsaved.Add((name, error));
        }

        return unsaved;
    }

    /// <param name="binding">The tables that a change made together: if the write fails, they stay bound.</param>
    static void SaveAll(IReadOnlyCollection<IDataTable> binding)
    {
        FileStore.Data.RetryAll();
        if (Own.TableList.Where(table => table.IsDirty).ToList() is [_, ..] changed)
            Write(changed, binding);
        Own.Watch.Look();
    }

    /// <summary>
    /// Writes tables at once, and with them every table that a failed write bound to one of them, each as it now stands. Each is
    /// marked saved once the write that carries it has returned; if it fails, they all stay changed, and those of
    /// <paramref name="binding"/> are bound together, with those bound before, so that no later write puts one of them on the disk
    /// without the others. A table that only shared the write goes again on its own turn.
    /// </summary>
    internal static void Write(IReadOnlyCollection<IDataTable> tables, IReadOnlyCollection<IDataTable>? binding = null)
    {
        var state = Own;
        List<IDataTable> written = state.Bound.Count > 0 && tables.Any(state.Bound.Contains) ? [.. tables.Union(state.Bound)] : [.. tables];
        var files = written.ConvertAll(table => table.Draft());
        try
        {
            written.ForEach(table => table.MakeWay());
            FileStore.Data.WriteAll(files.Select(file => (file.Name, (ReadOnlyMemory<byte>)Encoding.UTF8.GetBytes(file.Json))));
            written.ForEach(table => table.Saved());
            state.Bound.ExceptWith(written);
            state.Watch.Wrote(files);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing of this write is in force. The tables of the change go again, together, at the next turn of any of them.
            if (binding?.Where(written.Contains).ToList() is [_, _, ..] together)
                state.Bound.UnionWith(together);
            written.ForEach(table => state.LastErrors[table] = error.Message);
            state.Watch.Failed(files, error.Message);
        }

        state.Watch.Look();
    }

    /// <summary>
    /// Makes a change that spans several tables, then writes every changed table at once, so that the files hold either the
    /// state before it or the state after it, even if the program is killed. Changes of one table are left to the save tick.
    /// </summary>
    public static void SaveTogether(Action change)
    {
        var state = Own;
        if (state.Together++ == 0)
            state.ChangesBefore = state.TableList.ConvertAll(table => table.Changes);
        try
        {
            change();
        }
        finally
        {
            if (--state.Together == 0)
                SaveAll(binding: [.. state.TableList.Where((table, at) => table.Changes != state.ChangesBefore[at])]);
        }
    }

    /// <inheritdoc cref="SaveTogether(Action)"/>
    public static T SaveTogether<T>(Func<T> change)
    {
        var result = default(T)!;
        SaveTogether(() => { result = change(); });
        return result;
    }

    /// <summary>Refused: only the part of a task before its first wait would be written together; the rest would escape.</summary>
    [Obsolete(AsyncChange, error: true)]
    public static void SaveTogether(Func<Task> change) => throw new NotSupportedException(AsyncChange);

    /// <inheritdoc cref="SaveTogether(Func{Task})"/>
    [Obsolete(AsyncChange, error: true)]
    public static T SaveTogether<T>(Func<Task<T>> change) => throw new NotSupportedException(AsyncChange);

    sealed class State
    {
        public readonly UserTable User = new();
        public readonly SystemTable System = new();
        public readonly BattleTable Battle = new();
        public readonly ItemTable Item = new();
        public readonly AdTable Ad = new();
        public readonly TimeFilterTable TimeFilter = new();
        public readonly ChestBoxTable ChestBox = new();
        public readonly CommonTable Common = new();
        public List<IDataTable> TableList = [];
        public bool HadLoad;

        public int SaveFlag;
        public int Together;

        /// <summary>How often each table had been changed when the outermost change saved together began.</summary>
        public List<int> ChangesBefore = [];

        /// <summary>The tables of writes of several that failed, which are written together until one such write succeeds.</summary>
        public readonly HashSet<IDataTable> Bound = [];

        /// <summary>The error of each table's last failed write; a table that is not dirty has nothing left unsaved.</summary>
        public readonly Dictionary<IDataTable, string> LastErrors = [];

        public readonly SavingWatch Watch = new();
    }
}
