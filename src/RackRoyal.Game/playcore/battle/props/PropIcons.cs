/*
 * Finds a prop's sprite by its configuration id, and registers item names that reuse those sprites
 * or the common coin and energy icons.
 */
namespace RackRoyal.Game.Battle;

/// <summary>The props' pictures, and the atlas of item icons, which gives drawings from elsewhere their item names.</summary>
static class PropIcons
{
    const string Items = "ItemIconAtlas";

    /// <summary>
    /// HP has id 1 and so loads PropAtlas/daoju_1; a type missing from PROP_DEFAULT_CONFIG throws
    /// here.
    /// </summary>
    public static Sprite Of(PropType type) => AssetLibrary.Get<Sprite>($"PropAtlas/daoju_{PropSystem.PROP_DEFAULT_CONFIG[type]}");

    [Asset(Items)]
    static SpriteAtlas ItemAtlas() => new(Items);

    [Asset($"{Items}/icon_coins_s")]
    static Sprite Coins() => Icons.Sprite("coins");

    [Asset($"{Items}/icon_power_s")]
    static Sprite Energy() => Icons.Sprite("energy");

    [Asset($"{Items}/icon_sphand_s")]
    static Sprite Hand() => Of(PropType.HAND);

    [Asset($"{Items}/icon_superQ_s")]
    static Sprite AimLine() => Of(PropType.AIM_LINE);

    [Asset($"{Items}/icon_movball_s")]
    static Sprite FreeBall() => Of(PropType.FREE_BALL);

    [Asset($"{Items}/icon_ballline_s")]
    static Sprite ExtensionLine() => Of(PropType.EXTENDSION_LINE);
}
