namespace CueSolo.Utils;

/// <summary>Quadratic Bezier curves sampled at equal distances along them, measured in the x-y plane.</summary>
public static class BezierUtil
{
    /// <summary>Evenly spaced points after the start. They cover a whole number of units, so the last may fall short of the end.</summary>
    public static Vector3[] GetPointList(Vector3 startPoint, Vector3 endPoint, Vector3 cPoint, int segmentNum)
    {
        var arc = Arc.Of(startPoint.AsVector2(), cPoint.AsVector2(), endPoint.AsVector2());
        var total = Math.Floor(arc.GetUnitLength(1) + 1e-6);
        return BezierUtils.Sample(
            segmentNum,
            share => BezierUtils.CalculateCubicBezierPoint((float)arc.InvertT(share, total * share), startPoint, cPoint, endPoint));
    }

    public static float GetBezierLength(Vector3[] bezierPoints) => bezierPoints.Zip(bezierPoints.Skip(1), Vector3.Distance).Sum();

    /// <summary>A curve whose squared speed is A t² + B t + C.</summary>
    readonly record struct Arc(double A, double B, double C)
    {
        const int MaxSearchSteps = 64;
        const double Precision = 1e-6;

        public static Arc Of(Vector2 start, Vector2 control, Vector2 end)
        {
            var (a, b) = (start - (2 * control) + end, 2 * (control - start));
            return new Arc(4 * Dot(a, a), 4 * Dot(a, b), Dot(b, b));
        }

        /// <summary>The length from the start to <paramref name="t"/>.</summary>
        public double GetUnitLength(double t)
        {
            if (A <= C * 1e-12)
                return t * Math.Sqrt(C);

            // With u = t + B / 2A the speed is √A·√(u² + k). On a straight curve k is 0, and the logarithmic term goes with it.
            var shift = B / (2 * A);
            var k = Math.Max(0, (C / A) - (shift * shift));
            return Math.Sqrt(A) * (Primitive(t + shift) - Primitive(shift)) / 2;

            double Primitive(double u) => (u * Math.Sqrt((u * u) + k)) + (k > 0 ? k * Math.Asinh(u / Math.Sqrt(k)) : 0);
        }

        /// <summary>
        /// The parameter at a length, by Newton steps from <paramref name="t"/>; a step that overshoots halves the range.
        /// </summary>
        public double InvertT(double t, double length)
        {
            var (low, high) = (0.0, 1.0);
            for (var step = 0; step < MaxSearchSteps; step++)
            {
                var excess = GetUnitLength(t) - length;
                (low, high) = excess > 0 ? (low, t) : (t, high);
                var newton = t - (excess / Math.Sqrt((A * t * t) + (B * t) + C));
                var next = newton >= low && newton <= high ? newton : (low + high) / 2;
                if (Math.Abs(next - t) < Precision)
                    return next;
                t = next;
            }

            return t;
        }

        static double Dot(Vector2 a, Vector2 b) => ((double)a.X * b.X) + ((double)a.Y * b.Y);
    }
}
