/*
 * Derives a map's goals from its settings and puts them into words and icons.
 * GetLevelPassCondition builds the list, and Describe is the one table behind the description, the
 * icon and the joined text, so a new goal needs an arm there. An unlisted goal yields empty
 * strings instead of an error.
 */
namespace RackRoyal.Game.Data;

// The goals that a map sets, for the screens and for analytics.
public static partial class DynamicLevelUtil
{
    public static List<LevelPassType> GetLevelPassCondition(MapInfo mapInfo)
    {
        List<LevelPassType> goals = [];
        if (mapInfo.callPocketType != CallPocketType.None)
            goals.Add(LevelPassType.CallPocket);
        if (mapInfo.freeFirstShoot)
            goals.Add(LevelPassType.BreakUp);

        // At most one of these three is added, and a selected ball takes precedence over the mode.
        if (mapInfo.ballEnumSelected != BallEnum.None)
            goals.Add(LevelPassType.SpecifyBall);
        else if (mapInfo.battleMode == BattleMode.Ball8)
            goals.Add(LevelPassType.SelectColor);
        else if (mapInfo.battleMode == BattleMode.TargetBall)
            goals.Add(LevelPassType.AllBall);

        // Tested separately so that it follows either choice above: Ball8 mode gives SelectColor,
        // Ball8, or with a selected ball SpecifyBall, Ball8.
        if (mapInfo.battleMode == BattleMode.Ball8)
            goals.Add(LevelPassType.Ball8);
        return goals;
    }

    /// <summary>A goal's description, which is also its term.</summary>
    public static string GetLevelPassConditionDesc(LevelPassType type) => Describe(type).Description;

    public static async Task<(string Desc, Sprite? Sprite)> GetLevelPassConditionSpriteAndDesc(LevelPassType type)
    {
        var (description, icon) = Describe(type);
        return (description, await AssetLibrary.LoadAsync<Sprite>(icon));
    }

    /// <summary>
    /// Every goal is followed by a comma, the last one too: BreakUp and AllBall give "{Breakup in
    /// start,All the goals,}". Null or an empty list gives "undefine".
    /// </summary>
    public static string GetAllLevelPassConditionStr(IReadOnlyCollection<LevelPassType>? goals) =>
        goals is { Count: > 0 } ? $"{{{string.Concat(goals.Select(goal => GetLevelPassConditionDesc(goal) + ","))}}}" : "undefine";

    /// <summary>
    /// The descriptions double as terms, so rewording one also changes the term.
    /// </summary>
    static (string Description, string Icon) Describe(LevelPassType type) => type switch
    {
        LevelPassType.CallPocket => ("Designated goals", "ty_type_callpocket"),
        LevelPassType.Ball8 => ("Hit Ball 8 Finally", "ty_type_ball8"),
        LevelPassType.SelectColor => ("Choose designated and color", "ty_type_selectcolor"),
        LevelPassType.BreakUp => ("Breakup in start", "ty_type_breakup"),
        LevelPassType.SpecifyBall => ("Score the designated goal", "ty_type_specifyball"),
        LevelPassType.AllBall => ("All the goals", "ty_type_allball"),
        _ => ("", ""),
    };
}
