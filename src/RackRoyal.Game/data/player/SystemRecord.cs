/*
 * Holds the settings as plain public fields, which SystemTable passes by reference to its setters;
 * the initialisers give a fresh record's values.
 */
namespace RackRoyal.Game.Data;

/// <summary>The save file "System".</summary>
public sealed class SystemRecord : IDataRecord
{
    public bool SoundOn = true;
    public bool MusicOn = true;
    public bool ShakeOn = true;
    public string LangCode = Localiser.LanguageCode;
    public bool IsOperateAreaInLeft;
    public bool UnlockAllLevel;
    public bool skipAd;
    public float RenderScale;
}
