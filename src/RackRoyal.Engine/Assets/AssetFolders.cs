namespace RackRoyal.Engine.Assets;

/// <summary>The folders of the asset folder whose files the engine reads by their kind, each named here alone.</summary>
public static class AssetFolders
{
    /// <summary>The drawings and pictures; a folder of them is an atlas.</summary>
    public const string Art = "art";

    public const string Audio = "audio";

    public const string Video = "video";

    /// <summary>The term tables, one CSV file each, with a column for each language.</summary>
    public const string Languages = "languages";
}
