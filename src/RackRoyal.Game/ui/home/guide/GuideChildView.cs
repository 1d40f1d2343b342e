namespace RackRoyal.Game.UI.Home;

/// <summary>What a guide shows on its mask: a hint, and a finger that keeps travelling to the control.</summary>
public sealed class GuideChildView : Component
{
    public const string LuckyShotKey = "GuideLuckyShot";
    public const string LuckyShotStartKey = "GuideLuckyShot2";
    public const string RollBackKey = "GuideRollBack";

    static readonly Vector2 FingerRest = new(30, -70);

    public SceneObject GuideFinger = null!;

    public void Init(INode target)
    {
        this.Stretched().Shown();
        GuideFinger.KillTweens();
        GuideFinger.At(Node.ToLocal(target.Node.WorldPosition) + FingerRest)
            .MoveWorldTo(target.Node.WorldPosition, 0.8f).Eased(Ease.Linear).Looped(-1, LoopKind.Yoyo);
    }

    [Template(LuckyShotKey)]
    static SceneObject BuildLuckyShot(GuideChildView view) => view.Saying("Guide_LuckyShot");

    [Template(LuckyShotStartKey)]
    static SceneObject BuildLuckyShotStart(GuideChildView view) => view.Saying("Guide_LuckyShotStart");

    [Template(RollBackKey)]
    static SceneObject BuildRollBack(GuideChildView view) => view.Saying("Guide_RollBack");

    // Hidden until it is on its mask: outside a canvas it would be drawn on the table.
    SceneObject Saying(string hint) => new SceneObject { IgnoresTouches = true }.With(new Foreground()).Hidden().Holding(
        Dialog.Panel(null, null, Labels.Paragraph(hint)),
        GuideFinger = GuideHand.Picture(120).Node);
}
