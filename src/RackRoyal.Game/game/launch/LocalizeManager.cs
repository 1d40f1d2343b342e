/*
 * Feeds comma-separated terms into Localiser, either from the configured language model or from a
 * CSV file under the host's asset folder. Both entry points hand a reader to Import, which turns a
 * failure into a logged warning, so their callers see no exception.
 */
namespace RackRoyal.Game.Flow;

/// <summary>Merges the language table, which a patch can change, over the built-in terms.</summary>
public static class LocalizeManager
{
    const string StreamingFile = AssetFolders.Languages + "/common.csv";

    public static void Init() => Import(() => Config.GetLanguageModel()?.data, "Unable to load Localization data，Error = ");

    public static void ReadCSVFrom_StreamingFolder() =>
        Import(() => ReadFile(Path.Combine(App.Current.Host.Options.AssetFolder, StreamingFile)), "Unable to load Localization data : ");

    public static void UseLocalizationCsv(string? csvFile)
    {
        if (string.IsNullOrEmpty(csvFile))
            AppLog.Warning("localize update failed!!!");
        else
            Localiser.Import(csvFile, ',');
    }

    public static string? ReadFile(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>
    /// Taking the source as a delegate lets the try block cover the reading as well as the import.
    /// </summary>
    static void Import(Func<string?> read, string complaint)
    {
        try
        {
            UseLocalizationCsv(read());
        }
        catch (Exception error)
        {
            AppLog.Warning(complaint + error);
        }
    }
}
