namespace RackRoyal.Game.Physics;

public sealed partial class LineTracker
{
    /// <summary>The guide hangs in front of the balls; this much further back, a line runs on the cloth beneath them.</summary>
    const float OnTheCloth = 1.2f;

    [Template("LineTracker1", "Battle")]
    static SceneObject Build(LineTracker tracker)
    {
        tracker.validCircle = AssetLibrary.Get<Sprite>("aim/ghost_ball");
        tracker.invalidCircle = AssetLibrary.Get<Sprite>("aim/ghost_ball_barred");
        tracker.fadeColor = SKColors.White.Fade(0.15f);
        return Tree.Group(
            nameof(LineTracker),
            tracker.lineRenderer = Stroke(0.075f),
            tracker.circle = new Image(tracker.validCircle).Sized(1.2f).Hidden());
    }

    [Template("LineTracker2", "Battle")]
    static Line BuildTrack() => Stroke(0.09f);

    // The pale rim keeps a dark ball's line, or one of the cloth's own colour, readable.
    static Line Stroke(float width) =>
        new Line { Width = width, RimWidth = 0.028f, RimColour = SKColors.White.Fade(0.7f) }.AtDepth(OnTheCloth);
}
