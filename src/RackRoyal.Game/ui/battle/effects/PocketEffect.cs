namespace RackRoyal.Game.UI.Battle;

/// <summary>The flash and sparks at a pocket, in the colour of the ball that dropped. It is measured in table units.</summary>
public sealed class PocketEffect : Component
{
    ParticleEmitter psMain = null!;
    ParticleEmitter ps = null!;

    public void PlayFxWithColor(SKColor color)
    {
        ps.EndColour = color;
        psMain.Play();
        ps.Play();
    }

    [Template("FX_BallIntoPocket", "Battle")]
    static SceneObject Build(PocketEffect effect)
    {
        effect.ps = Glows.Sparks(18, reach: 2.8f);
        effect.ps.PlaysWhenShown = false;
        effect.psMain = new ParticleEmitter(AssetLibrary.Get<Sprite>("table/ring"))
        {
            PlaysWhenShown = false,
            Colour = Theme.Light,
            Burst = 1,
            Lifetime = (0.45f, 0.45f),
            Size = (4.2f, 4.2f),
            SizeOverLife = new((0, 0.35f), (0.4f, 0.8f), (1, 1)),
            OpacityOverLife = Curve.Line(1, 0),
        };
        return Tree.Group("", Tree.Group("Above the table", effect.psMain, effect.ps).AtDepth(-5));
    }
}
