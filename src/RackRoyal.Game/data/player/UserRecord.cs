/*
 * Holds the player's identity, progress and lucky-shot state, which UserTable reads and changes;
 * PostLoad raises negative star and crown counts to 0.
 */
namespace RackRoyal.Game.Data;

/// <summary>The save file "User".</summary>
public sealed class UserRecord : IDataRecord
{
    public string Uuid = Guid.NewGuid().ToString();
    public string NickName;
    public int AvatarId = 1;
    public int Stars;
    public int Crowns;
    public bool HasFreeLuckyShotToday = true;

    /// <summary>In the seconds of <see cref="TimeHelper.NowInSeconds"/>.</summary>
    public long FreeLuckyShotPlayTime;
    public List<int> LuckyShotGetRewardList = [];
    public Dictionary<string, string> LuckyShotRingAndBallPosDict = [];
    public bool HasGuideToLuckyShotThisCircle;
    public int Version_Register = -1;
    public int Version_Current = -1;

    /// <summary>
    /// Field initialisers run before this body, so Uuid is already set; its first five characters
    /// end the name, as in Guest3f2a9.
    /// </summary>
    public UserRecord() => NickName = "Guest" + Uuid[..5];

    public void PostLoad() => (Stars, Crowns) = (Math.Max(Stars, 0), Math.Max(Crowns, 0));
}
