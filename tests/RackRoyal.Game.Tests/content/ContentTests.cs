/*
 * Checks the shipped content against the running game: the texts of each language, the asset files
 * and the sounds named in code. Each test starts its own game, because the localiser, the asset
 * library and the event bus are reached through static members. Most tests walk all keys or terms,
 * so new content is covered without a change here.
 */
using System.Text.RegularExpressions;

namespace RackRoyal.Game.Tests.Content;

public partial class ContentTests
{
    [Fact]
    public void Every_term_is_in_every_language_with_the_same_parameters_and_glyphs_to_show_it()
    {
        using var game = TestGame.Launch();
        // Sorting lets a translation put its parameters in another order: "{b} {a}" and "{a} {b}"
        // both give "{a}{b}". A parameter used twice must still appear twice.
        static string Parameters(string? text) => string.Concat(Parameter().Matches(text ?? "").Select(match => match.Value).Order());

        // Line breaks are taken out before the glyph check because they are not drawn. The
        // language's own name is checked along with each text.
        var faults =
            from term in Localiser.Terms
            from language in Localiser.Languages
            let text = Localiser.TextOf(term, language.Code)
            where text is null
                || Parameters(text) != Parameters(Localiser.TextOf(term, "en"))
                || !(text + language.Name).Replace("\n", "", StringComparison.Ordinal).EnumerateRunes().All(FontStack.Current.CanShow)
            select $"{term} [{language.Code}]: {text}";

        Assert.Equal(["en", "zh-CN", "es"], Localiser.Languages.Select(language => language.Code));
        Assert.Empty(faults);
    }

    [Fact]
    public void A_term_lives_in_one_file_only()
    {
        using var game = TestGame.Bare();
        // The first line of each table is its header, so it is skipped; the term is whatever
        // stands before the first comma.
        var terms =
            from key in AssetLibrary.Keys
            where key.EndsWith(".csv", StringComparison.Ordinal)
            from line in AssetLibrary.Get<TextAsset>(key).Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1)
            select line.Split(',')[0];

        Assert.DoesNotContain(terms.CountBy(term => term), count => count.Value > 1);
    }

    [Fact]
    public void Every_asset_loads_every_drawing_shows_something_and_every_template_builds_with_known_terms()
    {
        using var game = TestGame.Launch();
        foreach (var key in AssetLibrary.Keys)
        {
            // Asking for object loads an asset of whatever type. Types without a case below need
            // only load.
            switch (AssetLibrary.Get<object>(key))
            {
                case Sprite sprite:
                    using (var image = sprite.Rasterise(sprite.Size, 48, 48))
                        Assert.True(image.PeekPixels().GetPixelSpan().ContainsAnyExcept((byte)0), $"{key} is blank.");
                    break;
                case Template template:
                    Assert.All(template.Build().GetAll<Label>(), label => Assert.NotNull(label.Text));
                    break;
            }
        }
    }

    [Fact]
    public void Every_sound_that_the_game_names_is_shipped()
    {
        using var game = TestGame.Launch();
        // A field holds either an array of clip names or a single name, and both are flattened
        // into one list.
        var named = typeof(ResourceManager).GetFields()
            .SelectMany(field => field.GetValue(null) as string[] ?? [(string)field.GetValue(null)!]);
        var cues = typeof(BusEventConstant).GetFields().Select(field => (string)field.GetValue(null)!)
            .Where(name => name.StartsWith("Audio_", StringComparison.Ordinal));
        // Sounds from the launch must not count among those that the cues set off.
        game.Host.Sound.Clear();

        foreach (var cue in cues)
            EventBus.Publish(cue);
        game.Run(6);

        Assert.All(named, clip => AssetLibrary.Get<AudioClip>(clip));
        Assert.Equal(10, game.Host.Sound.Played.Distinct().Count());
    }

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Parameter();
}
