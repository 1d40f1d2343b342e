namespace RackRoyal.Engine.Animation;

/// <summary>A value that follows straight lines between keys, and holds still before the first and after the last.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public static Curve Constant(float value) => new((0, value));

    public static Curve Line(float from, float to) => new((0, from), (1, to));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return float.Lerp(keys[i - 1].Value, keys[i].Value, (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time));
        }

        return keys[^1].Value;
    }
}
