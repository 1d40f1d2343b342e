/*
 * Draws an aim line by moving its node to the first point and storing the points relative to it,
 * so that the ghost ball sits at the start.
 */
namespace RackRoyal.Game.Physics;

/// <summary>One aim line, which can carry the ghost ball at its start.</summary>
public sealed partial class LineTracker : Component
{
    public Image circle = null!;
    public Line lineRenderer = null!;
    public Sprite validCircle = null!;
    public Sprite invalidCircle = null!;
    public SKColor normalColor = SKColors.White;
    public SKColor fadeColor = SKColors.White.WithAlpha(0);

    /// <summary>
    /// Needs at least one point. The line shades from the given colour to normalColor, or to
    /// fadeColor when it fades out.
    /// </summary>
    public void UpdateTracker(IReadOnlyList<Vector3> points, SKColor colour, bool showCircle, bool fadeOut, bool valid)
    {
        circle.Shown(showCircle).Sprite = valid ? validCircle : invalidCircle;
        Node.Position = points[0].XY;
        lineRenderer.Points.Clear();
        lineRenderer.Points.AddRange(points.Select(point => point.XY - Node.Position));
        (lineRenderer.Colour, lineRenderer.EndColour) = (colour, fadeOut ? fadeColor : normalColor);
    }
}
