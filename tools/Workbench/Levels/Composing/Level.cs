namespace RackRoyal.Workbench.Levels.Composing;

/// <summary>The shelves that maps are kept on; the number is the middle of a map's name.</summary>
enum Shelf
{
    Opening = 0,
    Tier1 = 1,
    Tier2 = 2,
    Tier3 = 3,
    Tier4 = 4,
    Boss = 5,
    Reward = 6,
}

/// <summary>The switches of a level's rules.</summary>
[Flags]
enum Rules
{
    None = 0,
    FirstHit = 1,
    InOrder = 2 | FirstHit,
    EightBall = 4,
    Break = 8,
    Solids = 16 | EightBall,
    Stripes = 32 | EightBall,
    CallTheEight = 64 | EightBall,
    CallEveryPot = 128,
}

/// <summary>A level as it is composed: where the balls lie, and by which rules it is played.</summary>
/// <param name="CueBall">Where the cue ball starts.</param>
/// <param name="Targets">The balls to pot, in their order; in eight-ball, all of them.</param>
/// <param name="Rules">The rules.</param>
/// <param name="Obstacles">Striped balls that are only in the way.</param>
/// <param name="Table">The table's id.</param>
sealed record Level(Vector2 CueBall, Vector2[] Targets, Rules Rules = Rules.None, Vector2[]? Obstacles = null, int Table = TableId.Standard)
{
    public Vector2[] Spots { get; } = [CueBall, .. Targets, .. Obstacles ?? []];

    public bool Has(Rules rules) => (Rules & rules) == rules;

    /// <summary>The balls that the player must pot: in eight-ball, one group and the eight.</summary>
    public int Pots => Has(Rules.EightBall) ? (Targets.Length / 2) + 1 : Targets.Length;

    /// <summary>The balls' numbers, in the order of <see cref="Spots"/>: the blockers are stripes beyond the targets.</summary>
    public IEnumerable<int> Numbers()
    {
        if (!Has(Rules.EightBall))
        {
            var firstBlocker = Math.Max(9, Targets.Length + 1);
            return [0, .. Targets.Select((_, i) => (i % 15) + 1), .. (Obstacles ?? []).Select((_, i) => firstBlocker + i)];
        }

        // Solids and stripes take turns, and the eight lies nearest the middle.
        var middle = Targets.Aggregate(Vector2.Add) / Targets.Length;
        var numbers = Enumerable.Range(0, Targets.Length - 1).Select(i => (i / 2) + (i % 2 == 0 ? 1 : 9)).ToList();
        numbers.Insert(Array.IndexOf(Targets, Targets.MinBy(spot => Vector2.Distance(spot, middle))), 8);
        return [0, .. numbers];
    }
}
