namespace RackRoyal.Game.Physics;

/// <summary>Keeps a shadow under each ball that is on the cloth.</summary>
public sealed class ShadowSystem : Component
{
    // The lamp hangs over the middle of the table, so shadows fall outwards.
    const float Spread = 1.015f;
    const float DeepestLit = 0.1f;

    /// <summary>The object whose children are the balls.</summary>
    public SceneObject? target;

    Template? _shadowTemplate;

    protected override void OnCreate() => _shadowTemplate = AssetLibrary.Get<Template>("BallShadow");

    protected override void OnLateUpdate()
    {
        if (target is null || _shadowTemplate is null)
            return;

        var (balls, shadows) = (target.Children, Node.Children);
        while (shadows.Count > balls.Count)
            shadows[0].Destroy();
        while (shadows.Count < balls.Count)
            _shadowTemplate.Instantiate(this);

        for (var i = 0; i < balls.Count; i++)
        {
            shadows[i].Position = balls[i].Position * Spread;
            shadows[i].Depth = balls[i].Depth + PhysicConfig.BALL_RADIU;
            shadows[i].Active = balls[i].Active && balls[i].Depth <= DeepestLit;
        }
    }

    [Template("BallShadow", "Battle")]
    static SceneObject BuildShadow() => Tree.Group("", new Image("table/ball_shadow").Sized(1.5f).At(0.06f, -0.11f).AtDepth(-0.1f));
}
