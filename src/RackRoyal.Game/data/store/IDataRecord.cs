namespace RackRoyal.Game.Data;

/// <summary>The content of one save file.</summary>
public interface IDataRecord
{
    /// <summary>Runs right after the record was read or created.</summary>
    void PostLoad()
    {
    }
}
