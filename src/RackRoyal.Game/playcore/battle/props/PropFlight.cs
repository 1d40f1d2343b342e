/*
 * Play borrows a pooled effect by its key, grows it in the middle of the battle screen, holds it
 * there, and tosses it to a target. The template methods build the picture that stands behind each
 * key. Props await Play inside their effect, so what follows it happens as the picture lands.
 */
namespace RackRoyal.Game.Battle;

/// <summary>A prop's picture, shown off in the middle of the battle screen and then tossed to where it takes effect.</summary>
static class PropFlight
{
    public const string ADD_HP = "FX_PropUse_AddHp";
    public const string AIM_LINE = "FX_PropUse_AimLine";
    public const string EXTEND_LINE = "FX_PropUse_ExtendLine";

    const float ShownScale = 0.7f;
    const float LandingScale = 0.25f;

    public static async Task Play(string effectKey, float flightSeconds, Func<BattlePanel, Vector2> target)
    {
        var screen = Stage.Find<BattlePanel>() ?? throw new InvalidOperationException("A prop needs the battle screen to fly over.");
        var effect = await PoolManager.Default.Retain(effectKey);
        effect.SetParent(screen);
        // A pooled effect may return as its last flight left it, small and at the target, so it is
        // reset before it shows.
        effect.Faded(1).Scaled(0).Shown().WorldPosition = Vector2.Zero;

        await effect.ScaleTo(ShownScale, 0.25f).Eased(Ease.OutSine);
        await Wait.Milliseconds(500, screen);
        // The target is asked for only after the pause, just before the toss.
        await Tween.Sequence(effect)
            .Then(effect.JumpTo(target(screen), 1, flightSeconds).Eased(Ease.OutSine))
            .And(effect.ScaleTo(LandingScale, flightSeconds));
        PoolManager.Default.Release(effectKey, effect.Hidden());
    }

    [Template(ADD_HP)]
    static SceneObject BuildAddHp() => Build(PropType.HP, Tone.Red.Light);

    [Template(AIM_LINE)]
    static SceneObject BuildAimLine() => Build(PropType.AIM_LINE, Theme.Light);

    [Template(EXTEND_LINE)]
    static SceneObject BuildExtendLine() => Build(PropType.EXTENDSION_LINE, Theme.Light);

    static SceneObject Build(PropType type, SKColor light) =>
        Tree.Group("", Glows.Rays(620, light), Glows.Sparks(16, 260), Icons.Of(PropIcons.Of(type), 300), Glows.Twinkles(340, 340));
}
