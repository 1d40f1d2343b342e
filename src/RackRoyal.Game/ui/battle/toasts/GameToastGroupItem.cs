namespace RackRoyal.Game.UI.Battle;

/// <summary>One line of a group: it fades in when its turn comes, and goes with the group.</summary>
public sealed class GameToastGroupItem : GameToast
{
    public float aniTime;
    public float delayTime;

    public GameToastGroupItem() => BuildLine(this).Faded(0).With(this);

    protected override void DoAni() => this.FadeTo(1, aniTime).Delayed(delayTime);
}
