/*
 * Gives typed access to the settings record: getters read its fields, and setters hand them by
 * reference to the base table's Set. Sound, music and the side of the controls go through
 * Announce, which also publishes an event; the other setters call Set alone.
 */
namespace RackRoyal.Game.Data;

/// <summary>The player's settings.</summary>
public sealed class SystemTable() : BaseTable<SystemRecord>(Tables.System)
{
    public bool SoundOn { get => Record.SoundOn; set => Announce(ref Record.SoundOn, value, BusEventConstant.Audio_SOUND_STATE_CHANGE); }

    public bool MusicOn { get => Record.MusicOn; set => Announce(ref Record.MusicOn, value, BusEventConstant.Audio_BGM_STATE_CHANGE); }

    public bool ShakeOn { get => Record.ShakeOn; set => Set(ref Record.ShakeOn, value); }

    public bool IsOperateAreaInLeft
    {
        get => Record.IsOperateAreaInLeft;
        set => Announce(ref Record.IsOperateAreaInLeft, value, BusEventConstant.UIHandnessAdapterChange);
    }

    public bool UnlockAllLevel { get => Record.UnlockAllLevel; set => Set(ref Record.UnlockAllLevel, value); }

    public bool SkipAd { get => Record.skipAd; set => Set(ref Record.skipAd, value); }

    /// <summary>0 until one has been chosen.</summary>
    public float RenderScale { get => Record.RenderScale; set => Set(ref Record.RenderScale, value); }

    /// <summary>
    /// Publishes after setting, so that a handler reading the property back gets the new value. The
    /// event carries no value and goes out on every assignment, even of an equal one.
    /// </summary>
    void Announce(ref bool setting, bool value, string eventName)
    {
        Set(ref setting, value);
        EventBus.Publish(eventName);
    }
}
