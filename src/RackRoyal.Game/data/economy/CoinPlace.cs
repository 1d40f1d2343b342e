namespace RackRoyal.Game.Data;

/// <summary>The sources whose coins are totalled.</summary>
public static class CoinPlace
{
    public const string COIN_FORM_LUCKY_GIFT = "COIN_FORM_LUCKY_GIFT";
}
