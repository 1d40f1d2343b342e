/*
 * Draws a league's header bar, or a tall sky for a league beyond the last one shown. Build lays
 * everything out at sky size, and SetLeagueInfo shrinks it to the bar when the league has a page.
 * The lock depends on Progress.MaxUnlockAnimPlayLeagueIndex, which UnlockLeague moves forward once
 * the celebration is over.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The header where the map enters a league. The last one, which has no page yet, shows that league's sky instead.</summary>
public sealed class LittleLeagueItem : LeagueHeading
{
    public const float BarHeight = 102;

    const string UnlockClip = "ani_littleleagueltem";

    public Label StarsText = null!;
    public Image LockImage = null!;
    public SceneObject StarsTransform = null!;

    Image _badge = null!;

    /// <summary>
    /// Compares with the last league whose unlock was played, not the last one opened, so a newly
    /// opened league keeps its lock until UnlockLeague has run.
    /// </summary>
    bool IsLocked => LeagueIndex > Progress.MaxUnlockAnimPlayLeagueIndex;

    public override async Task SetLeagueInfo()
    {
        (LeagueNameText.Term, StarsText.Text) = (_leagueModel.LeagueName, Invariant($"{_leagueModel.Stars}"));
        if (!IsLocked)
            HideLock();

        if (LeagueIndex <= Progress.MaxShowLeagueIndex)
        {
            // The lock and stars were built for the centre of the tall sky, so they move to the
            // left end of the bar.
            Node.Sized(Width, BarHeight);
            StarsTransform.At(Anchor.Left, 106, -5);
            LockImage.Sized(58).At(Anchor.Left, 47, 1);
        }
        else
        {
            var sky = Node.Get<Image>()!;
            // Build leaves this image disabled, so only a header without a page draws a sky.
            sky.Enabled = true;
            sky.Sprite = await AssetLibrary.LoadAsync<Sprite>(Invariant($"map_{Landscape.NumberOf(LeagueIndex)}_sky"));
        }

        _badge.Sprite = await ResourceManager.LoadBadgeByLeagueIndex(LeagueIndex, waterMask: false);
    }

    public async Task UnlockLeague(bool isPlayAnim)
    {
        Log.Debug(Invariant($">>> LittleLeagueItem >> UnlockLeague > leagueIndex:{LeagueIndex}"));
        if (isPlayAnim)
        {
            await Celebrate(UnlockClip);
            EventBus.Publish(BusEventConstant.Audio_UnlockLeague);
        }

        HideLock();
        // Written last, because IsLocked reads it and would report the league as open during the
        // animation.
        Progress.MaxUnlockAnimPlayLeagueIndex = Progress.MaxUnlockLeagueIndex;
    }

    public override void SetViewShow(bool isShow)
    {
        UiShiny.Shown(isShow);
        // An open league's lock is left alone, or scrolling the header back into view would bring
        // it back.
        if (IsLocked)
            LockImage.Shown(isShow);
        StarsTransform.Hidden();
    }

    [Template(nameof(LittleLeagueItem), "Home")]
    static Image Build(LittleLeagueItem header)
    {
        // The clip reads the header's fields when it is played, so it can be built here before
        // they are assigned. The lock shakes and swells for 1.3 seconds, then shrinks away while
        // the badge bounces.
        var unlock = new Animator
        {
            [UnlockClip] = () => Tween.Sequence(header)
                .Then(header.LockImage.PunchRotation(24, 1.3f, swings: 10)).And(header.LockImage.ScaleTo(1.35f, 1.3f))
                .Then(header.LockImage.ScaleTo(0, 0.35f).Eased(Ease.InBack)).And(header._badge.PunchScale(0.4f, 0.6f)),
        };
        return new Image { Enabled = false }.With(unlock).Sized(Width, Landscape.SkyHeight).Holding(
            Plate("map/header", BarHeight).With(header.UiShiny = new Shine()).Holding(Layout.Row(
                18,
                header._badge = Icons.Of((Sprite?)null, 80),
                header.LeagueNameText = Labels.Text("", Theme.Outlined(40) with { Colour = Theme.Light }, 420))),
            header.LockImage = Icons.Kit("lock", 150).At(0, 20),
            header.StarsTransform = Pills.Amount(Icons.Star(34), header.StarsText = Labels.Text("", Theme.Outlined(24))).At(0, -90).Node,
            header.BuildSparks());
    }

    void HideLock() => LockImage.Node.Active = StarsTransform.Active = false;
}
