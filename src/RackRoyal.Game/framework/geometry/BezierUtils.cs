namespace CueSolo.Utils;

/// <summary>Bezier curves sampled at equal steps of their parameter. The start point is left out.</summary>
public static class BezierUtils
{
    public static Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum) =>
        Sample(segmentNum, t => CalculateCubicBezierPoint(t, startPoint, controlPoint, endPoint));

    public static Vector3[] GetThreePowerBeizerList(
        Vector3 start, Vector3 controlPoint1, Vector3 controlPoint2, Vector3 end, int segmentNum) =>
        Sample(segmentNum, t => CalculateThreePowerBezierPoint(t, start, controlPoint1, controlPoint2, end));

    /// <summary>A point of the curve with one control point.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);

    /// <summary>A point of the curve with two control points.</summary>
    public static Vector3 CalculateThreePowerBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Vector3.Lerp(CalculateCubicBezierPoint(t, p0, p1, p2), CalculateCubicBezierPoint(t, p1, p2, p3), t);

    internal static Vector3[] Sample(int count, Func<float, Vector3> pointAt) =>
        [.. Enumerable.Range(1, Math.Max(0, count)).Select(i => pointAt((float)i / count))];
}
