namespace RackRoyal.Game.Data;

/// <summary>A map that reads well but cannot be played as it stands; the message says why.</summary>
public sealed class UnplayableMapException(string reason) : UnusableAssetException(reason);
