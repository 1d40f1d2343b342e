namespace RackRoyal.Game.Core;

/// <summary>A dotted curve. Its ends are in halves of the object's rectangle from the pivot, and its control point in units.</summary>
public sealed class BezierImage(Sprite? dot = null) : Graphic
{
    const int MeasuringPoints = 25;
    const float DotsPerUnit = 0.1f;

    /// <summary>The picture of a dot; without one, dots are squares.</summary>
    public Sprite? Sprite = dot;

    /// <summary>Half the side of a dot.</summary>
    public float width = 5;
    public float controlPosX, controlPosY;
    public float startPosX, startPosY;
    public float endPosX, endPosY;

    /// <summary>The middles of the dots, in the object's own space.</summary>
    public Vector3[] GetDots()
    {
        var half = Node.Rect.Size / 2;
        var start = new Vector3(new Vector2(startPosX, startPosY) * half, 0);
        var end = new Vector3(new Vector2(endPosX, endPosY) * half, 0);
        var control = new Vector3(controlPosX, controlPosY, 0);
        var length = BezierUtil.GetBezierLength(BezierUtil.GetPointList(start, end, control, MeasuringPoints));
        return BezierUtil.GetPointList(start, end, control, (int)(length * DotsPerUnit));
    }

    protected override void Draw(DrawContext context)
    {
        foreach (var middle in GetDots())
        {
            var box = DrawContext.Box(new Rect(middle.AsVector2() - new Vector2(width), new Vector2(2 * width)));
            if (Sprite is null)
                context.Canvas.DrawRect(box, context.Fill(SKColors.White));
            else
                context.DrawSprite(Sprite, box);
        }
    }
}
