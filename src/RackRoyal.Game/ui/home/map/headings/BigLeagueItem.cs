/*
 * Shows a cup's trophy and name on a plate and plays the cup's unlock. Build makes the parts and
 * registers the clip, SetLeagueInfo fills them from the league model once the banner is placed,
 * and UnlockLeague passes the clip's name to the shared celebration.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The banner of a cup, which spans four leagues.</summary>
public sealed class BigLeagueItem : LeagueHeading
{
    public const float Height = 150;

    const int Trophies = 4;
    const string UnlockClip = "ani_bigleagueitem";

    public Image LeagueImage = null!;

    public override async Task SetLeagueInfo()
    {
        // Integer division gives leagues of one cup the same number; adding one matches the trophy
        // art, which is numbered from 1 to 4.
        var trophy = Leagues.Cycle((LeagueIndex / Leagues.PerCup) + 1, Trophies);
        Log.Debug(Invariant($">>> BigLeagueItem >> SetLeagueInfo > index:{trophy}, LeagueIndex:{LeagueIndex}"));
        LeagueNameText.Term = _leagueModel.BigLeagueName;
        // A sprite that does not load leaves the present one in place. The size follows the
        // sprite, so it is set afterwards.
        LeagueImage.Sprite = await AssetLibrary.LoadAsync<Sprite>(Invariant($"zhuye_saiji_jiangp_{trophy}")) ?? LeagueImage.Sprite;
        LeagueImage.AtNaturalSize();
    }

    public Task UnlockLeague()
    {
        Log.Debug(Invariant($">>> BigLeagueItem >> UnlockLeague > leagueIndex:{LeagueIndex}"));
        return Celebrate(UnlockClip);
    }

    public override void SetViewShow(bool isShow) =>
        LeagueImage.Node.Active = LeagueNameText.Node.Active = Node.Get<Image>()!.Enabled = isShow;

    /// <summary>
    /// These names must keep matching the ones SetLeagueInfo formats.
    /// </summary>
    [Asset("zhuye_saiji_jiangp_{0}", "Home", First = 1, Count = Trophies)]
    static Sprite Trophy(int number) => AssetLibrary.Get<Sprite>(Invariant($"map/trophy_{number}"));

    [Template(nameof(BigLeagueItem), "Home")]
    static Image Build(BigLeagueItem banner) => Plate("map/banner", Height)
        .With(banner.UiShiny = new Shine(), new Animator { [UnlockClip] = () => banner.LeagueImage.PunchScale(0.4f, 1.6f, swings: 5) })
        .Holding(
            banner.LeagueImage = new Image().At(-175, 2),
            banner.LeagueNameText = Labels.Text("", Theme.On(Tone.Red, 52) with { Colour = Theme.Light }, 350).At(70, 4),
            banner.BuildSparks());
}
