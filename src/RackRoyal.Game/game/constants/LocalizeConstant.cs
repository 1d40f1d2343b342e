namespace RackRoyal.Game.Flow;

/// <summary>The terms of the battle's tips and of the level conditions.</summary>
public static class LocalizeConstant
{
    public const string prop_is_lock = "PropIsLock";
    public const string pocket_white_ball = "Pocket WhiteBall";
    public const string wrong_first_hit_ball = "Wrong FirstHitBall";
    public const string wrong_call_pocket = "Wrong CallPocket";
    public const string you_are_solids = "You Are Solids";
    public const string you_are_stripes = "You Are Stripes";
    public const string is_using = "IsUsing";
    public const string can_not_use = "CanNotUse";
    public const string please_call_pocket = "PleaseCallPocket";
    public const string call_pocket_goals_count = "call pocket goals count:";
    public const string goals_count = "goals count:";
    public const string ad_fail_des2 = "Ad_Fail_Des_2";
    public const string saving_fails = "Saving_Fails";
    public const string saving_works = "Saving_Works";

    /// <summary>With the name of a table after it, what of the player's progress that table holds could not be read.</summary>
    public const string save_damaged = "Save_Damaged";
    public const string save_damaged_kept = "Save_Damaged_Kept";

    /// <summary>With the name of a table after it, what of the player's progress that table holds, as the quit's box lists it.</summary>
    public const string quit_lost = "Quit_Lost";
    public const string quit_unsaved = "Quit_Unsaved";
}
