namespace RackRoyal.Game.UI.Home;

/// <summary>The prize on a flip card: the card that drew it, its row of the table and the coins drawn.</summary>
public sealed record FlipCardData(int id, FlipCardConfig config, int coin);
