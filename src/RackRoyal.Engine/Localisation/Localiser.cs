using nietras.SeparatedValues;

namespace RackRoyal.Engine.Localisation;

/// <summary>Turns terms into the player's language. It starts with the CSV files under <c>languages/</c> in the asset folder.</summary>
public static class Localiser
{
    const string PreferenceKey = "language";

    /// <summary>Every language, the default first.</summary>
    public static IReadOnlyList<Language> Languages => Own.Languages;

    public static IEnumerable<string> Terms => Own.Texts.Keys;

    /// <summary>The terms that were asked for and not found.</summary>
    public static IReadOnlyCollection<string> MissingTerms => Own.Missing;

    /// <summary>Changes whenever a translation may have.</summary>
    public static int Version => Own.Version;

    /// <summary>The language in force, remembered from run to run. Setting an unknown code changes nothing.</summary>
    public static string LanguageCode
    {
        get => (Find(Own.Chosen) ?? Own.Languages.FirstOrDefault())?.Code ?? "";
        set
        {
            if (Find(value) is null)
                return;

            Own.Chosen = value;
            Own.Version++;
            Preferences.Set(PreferenceKey, value);
        }
    }

    static State Own => App.State<State>();

    public static string NameOf(string code) => Find(code)?.Name ?? code;

    /// <summary>The term's text in exactly that language, if it has one.</summary>
    public static string? TextOf(string term, string code) => Own.Texts.GetValueOrDefault(term)?.GetValueOrDefault(code);

    /// <summary>The term in the current language, else in the default one, else as it stands; each <c>{name}</c> is filled in.</summary>
    public static string Translate(string term, IReadOnlyDictionary<string, string>? parameters = null)
    {
        var text = TextOf(term, LanguageCode) ?? (Languages is [var first, ..] ? TextOf(term, first.Code) : null);
        if (text is null && term.Length > 0)
            Own.Missing.Add(term);

        text ??= term;
        return parameters?.Aggregate(text, (filled, pair) => filled.Replace($"{{{pair.Key}}}", pair.Value, StringComparison.Ordinal))
            ?? text;
    }

    /// <summary>Adds or overwrites the terms of a CSV text: the term, then a column for each language. <c>\n</c> breaks a line.</summary>
    public static void Import(string csv, char separator = ',') => Own.Import(csv, separator);

    static Language? Find(string code) => Own.Languages.Find(language => language.Code == code);

    sealed class State
    {
        public readonly List<Language> Languages = [];
        public readonly Dictionary<string, Dictionary<string, string>> Texts = [];
        public readonly HashSet<string> Missing = [];
        public string Chosen = Preferences.Get(PreferenceKey, "");
        public int Version;

        public State()
        {
            var shipped = AssetLibrary.Keys
                .Where(key => key.StartsWith(AssetFolders.Languages + "/", StringComparison.Ordinal) && Path.GetExtension(key) == ".csv");
            foreach (var key in shipped)
                Import(AssetLibrary.Get<TextAsset>(key).Text, ',');
        }

        public void Import(string csv, char separator)
        {
            Version++;
            Read(csv, separator, Languages, Texts);
        }

        /// <summary>Adds the languages and the terms of a CSV text to those given.</summary>
        public static void Read(string csv, char separator, List<Language> languages, Dictionary<string, Dictionary<string, string>> texts)
        {
            using var reader = Sep.New(separator).Reader(options => options with { Unescape = true, DisableColCountCheck = true })
                .FromText(csv);
            var columns = reader.Header.ColNames.Skip(1).Select(Language.FromHeading).ToList();
            languages.AddRange(columns.ExceptBy(languages.Select(known => known.Code), column => column.Code).ToList());
            foreach (var row in reader)
            {
                for (var i = 1; i < Math.Min(row.ColCount, columns.Count + 1); i++)
                {
                    if (row[i].Span.IsEmpty)
                        continue;

                    var term = row[0].ToString();
                    texts.TryAdd(term, []);
                    texts[term][columns[i - 1].Code] = row[i].ToString().Replace("\\n", "\n", StringComparison.Ordinal);
                }
            }
        }
    }
}
