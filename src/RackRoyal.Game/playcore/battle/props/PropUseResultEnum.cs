namespace RackRoyal.Game.Battle;

/// <summary>Whether a prop may be used now.</summary>
public enum PropUseResultEnum
{
    SUCCESS,

    /// <summary>A prop of that type is in effect already.</summary>
    PROP_EFFECTED,

    /// <summary>The prop would do nothing now.</summary>
    CAN_NOT_USE,
}
