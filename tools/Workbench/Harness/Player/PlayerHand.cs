namespace RackRoyal.Workbench.Harness;

/// <summary>How far a player's touches land from the shot it means: the spread of its aim, and of its pull on the slider.</summary>
/// <param name="AimSpreadDegrees">The standard deviation of the aim, in degrees, for a first ball close by.</param>
/// <param name="AimSpreadPerBallWidth">What each ball width of run to the first ball adds to it.</param>
/// <param name="PowerSpread">The standard deviation of the pull, as a share of the pull meant.</param>
public sealed record PlayerHand(float AimSpreadDegrees, float AimSpreadPerBallWidth, float PowerSpread)
{
    // A casual player turns the cue with a thumb on a phone and lets go once the guide line looks right: the aim then
    // lands within about a degree of the line meant, and the farther the first ball is, the less a thumb's width of
    // turn shows at the cue ball, so the spread grows with the run to it. Taken together: a standard deviation of 1°
    // for a ball a few widths away, 1.2° across the table and 1.5° down its length, about 20 ball widths.
    // The slider tells only how far it is pulled, not how fast the cue ball will run, and a thumb that pulls it in one
    // stroke lands within about an eighth of the pull it meant: a standard deviation of 12% of the power.
    public static readonly PlayerHand Typical = new(0.9f, 0.03f, 0.12f);

    // A newcomer lets go before the guide line has settled on the ball, and pulls the slider by feel: twice the casual
    // player's spread of aim, 2° close by and 3° down the table, and a pull within a fifth of the one meant.
    public static readonly PlayerHand Weak = new(1.8f, 0.06f, 0.2f);
}
