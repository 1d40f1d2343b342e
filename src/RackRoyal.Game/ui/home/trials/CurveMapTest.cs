namespace RackRoyal.Game.UI.Home;

/// <summary>Shows a curve for a map path: a marker on each control point, and a line through points sampled along it.</summary>
public sealed class CurveMapTest(Spline spline, Template pointItem, Line lineRenderer) : Component
{
    const float StepLength = 0.5f;
    const int Accuracy = 3;

    protected override void OnStart()
    {
        AppLog.Info(FormattableString.Invariant($"spline point ={spline.Points.Count}"));
        foreach (var point in spline.Points)
            pointItem.Instantiate(this).At(point).Shown();

        lineRenderer.Points.Clear();
        for (var position = 0f; position < 1;)
            lineRenderer.Points.Add(spline.MoveAlong(ref position, StepLength, Accuracy));
    }
}
