/*
 * Lists hand-placed levels, each made of a cue ball spot, a figure of targets, the rules, and
 * perhaps obstacles and a table. The figures come from Figures and are then moved, turned or
 * mirrored into place. LevelFiles names and numbers a shelf's levels by their place, so the order
 * here matters: a level put in between shifts all that follow, and also the prop offers of the
 * first ten. The generate command never replaces levels of the opening shelf, so a change here
 * should be tried with the check command.
 */
using static RackRoyal.Workbench.Levels.Composing.Figures;

namespace RackRoyal.Workbench.Levels.Composing;

/// <summary>The first forty levels, placed by hand to teach one thing after another.</summary>
static class Opening
{
    /// <summary>
    /// Shared by many of the levels below, so moving it changes the first shot of all of them.
    /// </summary>
    static readonly Vector2 Baulk = new(0, -7);

    /// <summary>
    /// Each read composes a new array, so a caller that changes entries must keep its own. An
    /// unnamed figure after the rules is the obstacles. Eight-ball entries need an odd number of
    /// balls, for two equal groups and the eight. The first of them has three, whose mean is (0,
    /// 9.4); the ball at (0, 7) lies nearest to it, so the numbers come out as 1, 8, 9.
    /// </summary>
    public static Level[] Levels =>
    [
        // One ball, then several.
        new(new(-0.65f, 6.05f), Spots(3.85f, 10.55f)),
        new(new(0, 4), Spots(4.5f, 11.2f).Mirrored()),
        new(new(0, -2), Spots(5.4f, -0.3f, -4.8f, 11.3f, 4.6f, 11)),
        new(new(0, 0), Spots(4.9f, 11.4f, 4.9f, -11.4f).Mirrored()),
        new(new(0, 2), Row(3, 3.4f).Moved(0, 9)),
        new(new(0, -3), Arc(5, 2.6f).Moved(0, 5.5f)),
        new(new(0, 0), Ring(6, 4)),

        // Balls in the way.
        new(new(0, -3), Spots(4.4f, 10.6f).Mirrored(), Obstacles: Spots(2.2f, 4.5f)),
        new(Baulk, Chevron(3, 3.6f).Moved(0, 8), Obstacles: Spots(1.4f, 1).Mirrored()),
        new(Baulk, Glyph("heart", 1.9f).Moved(0, 5)),
        new(new(0, -5), Spots(5, 0.4f, 4.2f, 10.4f).Mirrored(), Obstacles: Row(3, 1.6f).Moved(0, 3.5f)),

        // The first ball hit must be a target.
        new(new(0, -2), Spots(-4.6f, 10.8f, 4.6f, 10.8f, 5.2f, -0.4f), Rules.FirstHit, Spots(-2.2f, 4.2f, -3, -1)),
        new(Baulk, Ring(4, 5).Moved(0, 5), Rules.FirstHit, Ring(3, 2.2f).Moved(0, 5)),
        new(new(0, -9), Ladder(4, 3).Moved(0, 7), Rules.FirstHit, Row(3, 2.6f).Moved(1.3f, 3.5f)),
        new(Baulk, Arc(5, 2.4f).Turned(180).Moved(0, 9), Rules.FirstHit, Spots(2, 0).Mirrored()),

        // In order.
        new(new(1, 3), Spots(4.6f, 10.9f, -4.6f, 10.9f), Rules.InOrder),
        new(new(0, -4), Spots(5.2f, 0.2f, 4.4f, 11, -4.4f, 11), Rules.InOrder),
        new(new(0, -8), Zigzag(4, 4).Moved(0, 4), Rules.InOrder),
        new(new(0, 0), Ring(5, 5), Rules.InOrder),
        new(Baulk, Glyph("crown", 1.9f).Moved(0, 6)),

        // Eight-ball: small, then the full rack.
        new(new(0, -2), Spots(-4.4f, 10.6f, 0, 7, 4.4f, 10.6f), Rules.EightBall),
        new(new(0, -4), Glyph("die", 3).Moved(0, 6), Rules.EightBall),
        new(Baulk, Wheel(7, 3).Moved(0, 5), Rules.EightBall),
        new(Baulk, Wheel(7, Frozen).Moved(0, 7), Rules.EightBall | Rules.Break),
        new(Baulk, Glyph("gem", 1.7f).Moved(0, 5.5f), Rules.EightBall),
        new(Baulk, Rack(15, Frozen).Moved(0, 8), Rules.EightBall | Rules.Break),

        // A given group.
        new(new(0, -3), Chevron(5, 2.8f).Moved(0, 8), Rules.Solids),
        new(Baulk, Ladder(7, 2.4f).Moved(0, 5), Rules.Stripes),
        new(Baulk, Star(11, 1.7f).Moved(0, 4.5f), Rules.Solids | Rules.FirstHit),

        // Called pockets.
        new(new(0, 1), Spots(4.2f, 10.4f, -5.2f, 0.3f), Rules.CallEveryPot),
        new(new(0, -4), Arc(4, 3).Moved(0, 6), Rules.CallEveryPot),
        new(Baulk, Glyph("plus", 3.2f).Moved(0, 5), Rules.CallTheEight),
        new(Baulk, Glyph("smile", 2).Moved(0, 5), Rules.CallEveryPot),

        // Other tables.
        new(new(0, 0), Spots(3.4f, 10, 3.4f, -10).Mirrored(), Table: TableId.CutCorners),
        new(Baulk, Wheel(7, 3.2f).Turned(30).Moved(0, 5), Table: TableId.CutCorners),
        new(new(0, -3), Spots(4.6f, 10.8f, 4.4f, 2).Mirrored(), Table: TableId.Island),
        new(Baulk, Ring(6, 4.4f).Moved(0, 6.2f), Table: TableId.Island),
        new(new(0, -2), Row(5, 3.6f).Turned(63).Moved(0, 2), Table: TableId.FourPockets),
        new(new(0, 0), Spots(5, 4.5f, 5, -4.5f, 4.6f, 11).Mirrored(), Table: TableId.EightPockets),
        new(Baulk, Rack(15, 1.7f).Moved(0, 6), Rules.CallTheEight | Rules.FirstHit, Table: TableId.EightPockets),
    ];
}
