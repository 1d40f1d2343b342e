namespace RackRoyal.Game.UI.Home;

/// <summary>A hand that keeps pointing at the place where its object is.</summary>
public sealed class GuideHand : Component
{
    public SceneObject guideTrans = null!;

    public static GuideHand Build(float size = 110)
    {
        var hand = new GuideHand { guideTrans = Picture(size).Node };
        return hand.Holding(hand.guideTrans);
    }

    /// <summary>The hand alone, placed by its fingertip.</summary>
    public static Image Picture(float size) => Icons.Kit("hand", size).Pivoted(new Vector2(0.2f, 0.9f));

    public void DoGuideAni()
    {
        guideTrans.KillTweens();
        guideTrans.Shown().At(0, 0).MoveTo(new Vector2(22, -22), 0.8f).Eased(Ease.Linear).Looped(-1, LoopKind.Yoyo);
    }

    public void DoHideAni() => guideTrans.Hidden().KillTweens();

    protected override void OnEnable() => DoGuideAni();

    protected override void OnDisable() => guideTrans.KillTweens();
}
