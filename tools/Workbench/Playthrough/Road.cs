namespace RackRoyal.Workbench.Playthrough;

/// <summary>The maps that one player was served, level after level, and what a player would notice of their repeats.</summary>
sealed record Road(string Player, IReadOnlyList<Road.Serving> Servings, string? Stuck)
{
    /// <summary>How close two levels may be before a figure that comes back is noticed.</summary>
    public const int FigureMemory = 30;

    /// <summary>One level: its map, its tier (0 for the fixed opening), and the shots and attempts that won it.</summary>
    public sealed record Serving(int Level, string Map, int Tier, int Shots, int Attempts, MapInfo Info);

    /// <summary>A map served at two levels.</summary>
    public sealed record Repeat(string Map, int First, int Again)
    {
        public int Gap => Again - First;
    }

    /// <summary>A figure set out at two levels, by two maps.</summary>
    public sealed record FigureRepeat(int First, string FirstMap, int Again, string AgainMap);

    /// <summary>The first level at which each tier was served.</summary>
    public SortedDictionary<int, int> TierFrom() =>
        new(Servings.GroupBy(serving => serving.Tier).ToDictionary(tier => tier.Key, tier => tier.Min(serving => serving.Level)));

    /// <summary>Every map served again, each with the serving before it.</summary>
    public IEnumerable<Repeat> Repeats()
    {
        Dictionary<string, int> lastServed = [];
        foreach (var serving in Servings)
        {
            if (lastServed.TryGetValue(serving.Map, out var before))
                yield return new Repeat(serving.Map, before, serving.Level);
            lastServed[serving.Map] = serving.Level;
        }
    }

    public int InARow() => Servings.Zip(Servings.Skip(1)).Count(pair => pair.First.Map == pair.Second.Map);

    /// <summary>
    /// The levels that set out a figure that one of the <see cref="FigureMemory"/> − 1 levels before them did, each with the latest
    /// such level before it.
    /// </summary>
    public IEnumerable<FigureRepeat> FigureRepeats(Func<MapInfo, MapInfo, bool> sameFigure) =>
        from later in Servings.Index()
        let earlier = Servings.Take(later.Index).Reverse()
            .TakeWhile(earlier => later.Item.Level - earlier.Level < FigureMemory)
            .FirstOrDefault(earlier => sameFigure(earlier.Info, later.Item.Info))
        where earlier is not null
        select new FigureRepeat(earlier.Level, earlier.Map, later.Item.Level, later.Item.Map);
}
