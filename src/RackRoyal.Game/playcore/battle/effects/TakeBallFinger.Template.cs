namespace CueSolo.PlayCore.Physics;

public partial class TakeBallFinger
{
    /// <summary>A gloved hand that closes on its origin. The drawing is in table units as they are once the hand has grown.</summary>
    [Template(EFFECT_TAKE_AWAY_BALL)]
    static SceneObject Build()
    {
        Finger[] fingers = [new(-0.95f, 1.95f, -48), new(0.68f, 1.5f, 24), new(-0.58f, 1.45f, -16), new(0.05f, 1.45f, 3)];
        var palm = new Image("props/hand_palm").Sized(2.7f).At(0, 1.85f);
        var wrist = Tree.Group("Wrist", [.. fingers.Select(finger => finger.Bone), palm]).At(0, -0.1f).Rotated(-20).Scaled(1 / GrownScale);

        SkeletonClip Clip(FingerAnimEnum anim, float seconds, Action<Finger, float> pose) =>
            new(FingerAnimEnumHelper.GetName(anim), seconds, progress => Array.ForEach(fingers, finger => pose(finger, progress)));

        return Tree.Group("", wrist).With(new Skeleton(
            Clip(FingerAnimEnum.IDLE, 1, static (finger, progress) => finger.Wiggle(progress)),
            Clip(FingerAnimEnum.DOWN, 0.45f, static (finger, progress) => finger.Grip(progress))));
    }

    /// <summary>One finger, jointed at its knuckle and turned <paramref name="splay"/> degrees outwards while the hand is open.</summary>
    sealed class Finger(float x, float y, float splay)
    {
        static readonly Curve Spread = new((0, 1), (0.35f, 1.4f), (0.8f, -0.45f));
        static readonly Curve Length = new((0.35f, 1), (0.8f, 0.84f));

        public Image Bone { get; } = new Image("props/hand_finger").Sized(0.8f, 1.7f).Pivoted(new(0.5f, 0.86f)).At(x, y).Rotated(splay);

        public void Wiggle(float progress) => Bone.Rotated(splay + (10 * float.SinPi(progress) * float.SinPi((4 * progress) + x)));

        public void Grip(float progress) => Bone.Rotated(splay * Spread.Evaluate(progress)).Node.Scale = new(1, Length.Evaluate(progress));
    }
}
