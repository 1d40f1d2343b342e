namespace RackRoyal.Game.Data;

/// <summary>A group of balls in eight-ball.</summary>
public enum BallEnum
{
    None = 0,
    Solid = 1,
    Stripe = 2,
}
