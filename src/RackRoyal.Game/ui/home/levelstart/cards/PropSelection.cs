namespace RackRoyal.Game.UI.Home;

/// <summary>The twinkle, in a colour for each prop, that marks one as chosen for the level.</summary>
static class PropSelection
{
    const string Hp = "UI_PropSelected_HP";
    const string Hand = "UI_PropSelected_Hand";
    const string AimLine = "UI_PropSelected_Line";
    const string ExtendLine = "UI_PropSelected_ExtendLine";

    /// <summary>Puts the prop's effect under <paramref name="parent"/>; null for a prop that has none.</summary>
    public static Task<SceneObject>? Show(PropType type, INode parent) => type switch
    {
        PropType.HP => Place(Hp, parent),
        PropType.HAND => Place(Hand, parent),
        PropType.AIM_LINE => Place(AimLine, parent),
        PropType.EXTENDSION_LINE => Place(ExtendLine, parent),
        _ => null,
    };

    static async Task<SceneObject> Place(string key, INode parent)
    {
        var effect = await PoolManager.Default.Retain(key);
        effect.At(0, 0).SetParent(parent);
        return effect;
    }

    [Template(Hp)]
    [Template(Hand)]
    [Template(AimLine)]
    [Template(ExtendLine)]
    static ParticleEmitter Build(string key)
    {
        var tone = key switch
        {
            Hp => Tone.Red,
            Hand => Tone.Purple,
            AimLine => Tone.Green,
            _ => Tone.Blue,
        };
        var twinkles = Glows.Twinkles(170, 220);
        (twinkles.Rate, twinkles.Palette) = (9, [SKColors.White, tone.Light]);
        return twinkles;
    }
}
