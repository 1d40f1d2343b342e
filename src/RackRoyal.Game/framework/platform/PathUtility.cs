namespace CueSolo.Utils;

/// <summary>Places in the data folder.</summary>
public static class PathUtility
{
    public static string RecordFilePath => FileStore.Data.PathOf("Record");
}
