namespace RackRoyal.Game.UI.Home;

/// <summary>What a league's header and a cup's banner share: a name on a gold-trimmed plate, and the way an unlock is celebrated.</summary>
public abstract class LeagueHeading : ViewVisibilityCheckBase
{
    const int FramesUntilSparks = 100;

    public Label LeagueNameText = null!;
    public SceneObject Ps = null!;
    public Shine UiShiny = null!;

    public abstract Task SetLeagueInfo();

    protected static Image Plate(string art, float height) => new Image(art).Sized(Width, height).At(Anchor.Bottom, 0, height / 2);

    protected SceneObject BuildSparks() => Ps = Tree.Group("Ps", Glows.Confetti(50), Glows.Sparks(24, 200)).Hidden();

    protected async Task Celebrate(string clip)
    {
        UiShiny.Enabled = true;
        _ = Node.Get<Animator>()!.Play(clip);
        await Wait.Frames(FramesUntilSparks, this);
        Ps.Shown();
    }

    protected override void OnPlaced()
    {
        UiShiny.Enabled = false;
        SetLeagueInfo().Forget();
    }
}
