namespace RackRoyal.Game.Flow;

/// <summary>The ten coins in which a gift flies home.</summary>
public static class CoinShower
{
    public const int Coins = 10;

    const float VibrateSeconds = 1.2f;

    /// <summary>Where the coins of a pop-up start: a little below the middle of the screen.</summary>
    public static readonly Vector2 Origin = new(0, -2);

    public static Task ToCounter(Vector2 from, Action pay, float seconds = -1) =>
        EffectManager.PlayManyCoinFx(from, ResCoinUI.FlightTarget, Coins, seconds, pay);

    /// <summary>Flies to the red-packet mode's wallet, which shakes as they land, or to the coin counter if there is none.</summary>
    public static Task ToWallet(Vector2 from, Action? pay = null, float seconds = -1, int count = Coins) =>
        EffectManager.PlayManyCoinFx(from, HomeAvatarButton.instance?.GetIconPos() ?? ResCoinUI.FlightTarget, count, seconds, () =>
        {
            pay?.Invoke();
            HomeAvatarButton.instance?.DoVibrateAni(VibrateSeconds);
        });
}
