/*
 * Builds the controller together with its scene tree, filling the node fields as the tree's
 * arguments are evaluated. The cue sits inside cueHolder, so turning the holder swings it round
 * the ball, while the markers form a group of their own and stay upright.
 */
namespace RackRoyal.Game.Physics;

public sealed partial class CueController
{
    const float CueLength = 15.6f;

    static readonly Vector2 CueShadowOffset = new(0.24f, -0.3f);

    public static CueController Build()
    {
        var cue = new CueController();
        var ring = new Image("table/ring").Sized(2.6f);
        // Each pulse grows the ring from 0.45 to full size while it fades out, over 1.1 seconds.
        ring.Playing(() =>
            Tween.Sequence(ring).Then(ring.Scaled(0.45f).ScaleTo(1, 1.1f)).And(ring.Faded(1).FadeTo(0, 1.1f).Eased(Ease.InQuad)).Looped());
        return cue.Holding(
            cue.cueHolder = Tree.Group(
                "CueHolder",
                cue.currentCue = Tree.Group(
                    "Cue",
                    cue._cueShadow = new Image("table/cue_shadow").Sized(1, CueLength + 0.4f).AtDepth(0.1f).Node,
                    new Image("table/cue").Sized(0.6f, CueLength)).At(0, cueInitPos)).AtDepth(-3),
            cue._markers = Tree.Group(
                "Markers",
                cue.handTipFx = ring.Node,
                cue.handTipBigBall = new Image("icon_ball_0").Sized(2.4f).Node,
                cue.handTip = new Image("table/move_hand").Sized(3.4f).Node,
                cue.invalidTip = new Image("table/barred").Named("InvalidTip").Sized(1.4f).Hidden().Node).AtDepth(-4));
    }
}
