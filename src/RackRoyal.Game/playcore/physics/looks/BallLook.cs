namespace RackRoyal.Game.Physics;

/// <summary>Draws a ball to fill its rectangle, turned as its body is.</summary>
public sealed class BallLook(int ballId) : Graphic
{
    public const int BallCount = 16;
    const float IconSide = 64;
    const float SunkScale = 0.72f;
    const float SinkingTime = 0.12f;

    // The shader fades out over the last pixel, so it is drawn a little wider than the ball.
    static readonly SKRect Cover = new(-1.1f, -1.1f, 1.1f, 1.1f);

    SKShader? _shader;
    (Quaternion, SKColorF, float) _shadedFor;
    float _sunk;

    /// <summary>The light that the cloth throws back up onto the balls.</summary>
    public static ref SKColorF AmbientGround => ref App.State<State>().Ground;

    public Quaternion Orientation { get; set; } = Quaternion.Identity;

    // A ball below the cloth is seen to fall away from the eye.
    protected override void OnLateUpdate() =>
        _sunk = Node.WorldDepth > PhysicConfig.BALL_RADIU ? Math.Min(1, _sunk + (Clock.Delta / SinkingTime)) : 0;

    protected override void Draw(DrawContext context)
    {
        var radius = Box.Width / 2 * float.Lerp(1, SunkScale, _sunk);
        var wanted = (Orientation, AmbientGround, radius * context.Density);
        if (_shader is null || wanted != _shadedFor)
        {
            _shader?.Dispose();
            (_shader, _shadedFor) = (BallShader.Of(ballId).Create(Orientation, AmbientGround, radius * context.Density), wanted);
        }

        var paint = context.Fill(SKColors.White);
        (paint.Shader, paint.IsAntialias) = (_shader, false);
        context.Canvas.Scale(radius);
        context.Canvas.DrawRect(Cover, paint);
    }

    protected override void OnDestroy() => _shader?.Dispose();

    [Template("Ball{0}", "BallPrefab", "Battle", Count = BallCount)]
    static BallLook Build(int id) => new BallLook(id).Sized(2 * PhysicConfig.BALL_RADIU);

    [Asset("icon_ball_{0}", Count = BallCount)]
    static Sprite Icon(string key, int id) => Sprite.Painted(key, new Vector2(IconSide), bleed: 2, paint: (canvas, size) =>
    {
        var radius = Math.Min(size.Width, size.Height) / 2;
        using var shader = BallShader.Of(id)
            .Create(Quaternion.Identity, new SKColorF(0.04f, 0.06f, 0.14f), radius * canvas.TotalMatrix.ScaleX);
        using var paint = new SKPaint { Shader = shader };
        canvas.Translate(size.Width / 2, size.Height / 2);
        canvas.Scale(radius);
        canvas.DrawRect(Cover, paint);
    });

    sealed class State
    {
        public SKColorF Ground;
    }
}
