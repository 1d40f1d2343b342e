/*
 * Names the atlases and sprites that SpriteManager passes to LoadSprite. An atlas name is also the
 * pool's address, so all icons taken from ITEM_ICON share one pool entry and one hold on the
 * asset.
 */
namespace RackRoyal.Game.Flow;

/// <summary>The atlases of the icons, and the items' sprites in them.</summary>
public static class SpriteAddressConfig
{
    public const string PROP_ICON = "PropAtlas";
    public const string RP_ICON = "RedPocketAtlas";
    public const string SMALL_BALL_ICON = "Battle";
    public const string ITEM_ICON = "ItemIconAtlas";
    public const string ITEM_ICON_COIN = "icon_coins_s";
    public const string ITEM_ICON_ENERGY = "icon_power_s";
    public const string ITEM_ICON_PROP_FREE_BALL = "icon_movball_s";
    public const string ITEM_ICON_PROP_EXTEND_LINE = "icon_ballline_s";
    public const string ITEM_ICON_PROP_HAND = "icon_sphand_s";
    public const string ITEM_ICON_PROP_AIM_LINE = "icon_superQ_s";
}
