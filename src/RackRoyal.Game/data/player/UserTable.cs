/*
 * Wraps the user record in properties and update methods, which mostly write through the base
 * table's Set, Add and AddIfAbsent. FirstInit stamps a new record with the running version, and
 * PostInit compares the stored version with the running one, so the static version properties tell
 * nothing until PostInit has run. ClearLuckyShootData resets the free turn, the rewards and the
 * guide mark but leaves the saved positions, which ClearLuckyShotPosRecord empties.
 */
namespace RackRoyal.Game.Data;

/// <summary>Who the player is, their stars and crowns, their lucky-shot cycle, and the version of their data.</summary>
public sealed class UserTable() : BaseTable<UserRecord>(Tables.User)
{
    const int LuckyShotRewardKinds = 4;

    /// <summary>
    /// The version found by PostInit before it was overwritten, or null if it matched. It lives
    /// outside the record, so it tells of this run only.
    /// </summary>
    int? _upgradedFrom;

    /// <summary>Whether this run found data of another version.</summary>
    public static bool VersionIsUpgrade => DataBase.User._upgradedFrom is not null;

    /// <summary>
    /// Also 0 when the versions matched, so read it only together with VersionIsUpgrade.
    /// </summary>
    public static int VersionOld => DataBase.User._upgradedFrom ?? 0;

    /// <summary>Whether this run found data from before the coin history and the daily wheel.</summary>
    public static bool IsUpgradeFromEarlyVersion => VersionIsUpgrade && VersionOld < GameConstant.HISTORY_COIN_VERSION;

    public bool IsNewUser { get; private set; }

    public string Uuid => Record.Uuid;

    public string NickName => Record.NickName;

    public int AvatarId { get => Record.AvatarId; set => Set(ref Record.AvatarId, value); }

    public int Stars => Record.Stars;

    public int Crowns => Record.Crowns;

    public bool HasFreeLuckyShotToday => Record.HasFreeLuckyShotToday;

    public long FreeLuckyShotPlayTime => NoLaterThan(ref Record.FreeLuckyShotPlayTime, TimeHelper.NowInSeconds());

    public IReadOnlyList<int> LuckyShotGetRewardList => Record.LuckyShotGetRewardList;

    public bool HasGuideToLuckyShotThisCircle => Record.HasGuideToLuckyShotThisCircle;

    public override void FirstInit()
    {
        base.FirstInit();
        // Both versions start equal to the running one, so PostInit does not take a new record for
        // an upgraded one.
        Record.Version_Register = Record.Version_Current = GameConstant.VERSION_CODE;
    }

    public override void PostInit()
    {
        // Only an equal version returns here; a stored version higher than the running one counts
        // as an upgrade too.
        if (Record.Version_Current == GameConstant.VERSION_CODE)
            return;

        // Must come before Set, which replaces the old version in the record.
        _upgradedFrom = Record.Version_Current;
        Set(ref Record.Version_Current, GameConstant.VERSION_CODE);
    }

    /// <summary>Makes this another player, and saves that at once.</summary>
    public void Reset()
    {
        (Record, IsDirty) = (new UserRecord(), true);
        // Replacing the whole record goes past Set, so the dirty flag is set by hand before this
        // save.
        Save();
    }

    public void SetAsNewUser() => IsNewUser = true;

    public int GetRegisterVersionCode() => Record.Version_Register;

    public void IncreaseStars(int value)
    {
        Add(ref Record.Stars, value);
        // Stars is read after the addition, so the log gets the new total and not the gain.
        EventManager.INSTANCE.LogUserStar(Stars);
    }

    public void IncreaseCrowns(int value)
    {
        Add(ref Record.Crowns, value);
        EventManager.INSTANCE.LogUserCrown(Crowns);
    }

    public void UpdateFreeLuckyShotToday(bool isAvailable) => Set(ref Record.HasFreeLuckyShotToday, isAvailable);

    public void UpdateFreeLuckyShotPlayTime() => Set(ref Record.FreeLuckyShotPlayTime, TimeHelper.NowInSeconds());

    public bool RewardIsGet(int kind) => Record.LuckyShotGetRewardList.Contains(kind);

    /// <summary>
    /// Counts entries without looking at which kinds they are: three give false, four give true.
    /// Kinds are added through AddIfAbsent so that a repeat does not count twice.
    /// </summary>
    public bool RewardAllGet() => Record.LuckyShotGetRewardList.Count >= LuckyShotRewardKinds;

    public void UpdateLuckyShotGetRewardList(int kind) => AddIfAbsent(Record.LuckyShotGetRewardList, kind);

    /// <summary>
    /// Puts in a new list instead of emptying the old one, so a list read earlier keeps its
    /// entries.
    /// </summary>
    public void ClearLuckyShotGetRewardList() => Set(ref Record.LuckyShotGetRewardList, []);

    public void UpdateLuckyShotGuideRecord(bool wasShown) => Set(ref Record.HasGuideToLuckyShotThisCircle, wasShown);

    /// <summary>Opens a new lucky-shot cycle.</summary>
    public void ClearLuckyShootData()
    {
        UpdateFreeLuckyShotToday(true);
        ClearLuckyShotGetRewardList();
        UpdateLuckyShotGuideRecord(false);
    }

    public void UpdateLuckyShotPosRecord(string key, Vector3 position)
    {
        // Keeps one decimal, so an X of 1.26 is stored as 1.3 and reads back as that. The
        // invariant format keeps the decimal point the same in every device language.
        var text = Invariant($"({position.X:F1}, {position.Y:F1}, {position.Z:F1})");
        Log.Debug($">>> UpdateLuckyShotPosRecord >> key:{key}, pos:{text}");
        Set(Record.LuckyShotRingAndBallPosDict, key, text);
    }

    public void ClearLuckyShotPosRecord() => Set(ref Record.LuckyShotRingAndBallPosDict, []);

    public bool HasKeyInLuckyShotPosRecord(string key) => Record.LuckyShotRingAndBallPosDict.ContainsKey(key);

    public bool HasLuckyShotPosRecord() => Record.LuckyShotRingAndBallPosDict.Count > 0;

    public Vector3 GetLuckyShotPosByKey(string key)
    {
        if (!Record.LuckyShotRingAndBallPosDict.TryGetValue(key, out var text))
        {
            // A missing key gives the zero vector, which a stored position may also be;
            // HasKeyInLuckyShotPosRecord tells the two apart.
            AppLog.Error($"The key doesn't exist -> key:{key}");
            return Vector3.Zero;
        }

        Log.Debug($">>> GetLuckyShotPosByKey >> key:{key}, pos:{text}");
        return CommonUtil.String2Vector3(text);
    }
}
