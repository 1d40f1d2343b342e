/*
 * Imports a small table of terms and follows one label through changes of language, then
 * relaunches, which keeps the language but needs the terms imported again.
 */
namespace RackRoyal.Engine.Tests.Localisation;

public class LocaliserTests
{
    const string Terms = """
        Key,English [en],Español [es]
        Left,"{value} left, hurry","Quedan {value}, ""corre"" ya"
        Only,English only,
        """;

    [Fact]
    public void A_label_follows_the_language_which_is_remembered()
    {
        using var stage = new TestStage();
        Localiser.Import(Terms);
        var label = stage.Show(new Label(new TextStyle(30, SKColors.White)) { Term = "Left" }.SetParameter("value", "3"));
        Assert.Equal("3 left, hurry", label.Text);

        Localiser.LanguageCode = "es";
        // An unknown code changes nothing, so the label stays Spanish.
        Localiser.LanguageCode = "unknown";
        Assert.Equal("Quedan 3, \"corre\" ya", label.Text);

        stage.Relaunch();
        Localiser.Import(Terms);
        Assert.Equal("Español", Localiser.NameOf(Localiser.LanguageCode));
        // An empty cell falls back to English. A term without a row comes back as its key, and
        // only that counts as missing.
        Assert.Equal(("English only", "Nothing"), (Localiser.Translate("Only"), Localiser.Translate("Nothing")));
        Assert.Equal(["Nothing"], Localiser.MissingTerms);
    }
}
