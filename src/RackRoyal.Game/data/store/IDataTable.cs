namespace RackRoyal.Game.Data;

/// <summary>One of the player's tables, as <see cref="DataBase"/> drives it.</summary>
public interface IDataTable
{
    void Load();

    /// <summary>Starts a fresh record, when there is none to read.</summary>
    void FirstInit();

    /// <summary>Repairs or migrates the record, once every table has loaded.</summary>
    void PostInit();

    /// <summary>Writes the record if it has changed.</summary>
    void Save();

    bool IsDirty { get; }

    /// <summary>How many times the record has been marked changed, so that a change of several tables can tell which it touched.</summary>
    int Changes { get; }

    /// <summary>Sets aside a damaged file in the record's place, which no write replaces while its bytes are kept nowhere else.</summary>
    /// <exception cref="IOException">It is still in the way.</exception>
    void MakeWay();

    /// <summary>The save file's name, and the record as it is to be written there.</summary>
    (string Name, string Json) Draft();

    /// <summary>Notes that the drafted record has reached its file.</summary>
    void Saved();
}
