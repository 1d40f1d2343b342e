/*
 * Listens from OnStart until OnDestroy. Each cue in Effects leads to Play, which logs if the row
 * has a trace and hands the clip to AudioManager, while the background cue goes to the music
 * channel instead. Neither path makes the sender wait for the clip to load.
 */
namespace RackRoyal.Game.Flow;

/// <summary>Turns the bus's sound cues into sounds, so that screens need not know their clips.</summary>
public sealed class AudioEventProcessor : Component
{
    static readonly (string Cue, string Clip, string? Trace)[] Effects =
    [
        (BusEventConstant.Audio_BtnClick, "ui_button_lick", null),
        (BusEventConstant.Audio_GetStarsInLevelItem, "ui_jindu_sanxing_01", "PlayGetStarsInLevelItem"),
        (BusEventConstant.Audio_GetCrownInLevelItem, "ui_jindu_huangguan_01", "PlayGetCrownInLevelItem"),
        (BusEventConstant.Audio_UnlockLevel, "ui_jindu_jiesuo_01", "PlayUnlockLevel"),
        (BusEventConstant.Audio_OpenSettlementView, "ui_duoyiu_xieliang_03", "PlayOpenSettlementView"),
        (BusEventConstant.Audio_SettlementViewBg, "ui_jiesuan_02", "PlaySettlementViewBgm"),
        (BusEventConstant.Audio_Love2Stars, "ui_huode_xingxing", "PlayLove2Stars"),
        (BusEventConstant.Audio_UnlockLeague, "xieliang-1", "PlayUnlockLeague"),
        (BusEventConstant.Audio_GetProp, "ui_huode_celiangxian_02", "PlayGetProp"),
    ];

    readonly EventBinder _cues = new();

    protected override void OnStart() => RegisterEvent();

    protected override void OnDestroy() => UnRegisterEvent();

    static void Play(string clip, string? trace)
    {
        if (trace is not null)
            AppLog.Info($">>> AudioEventProcessor >> {trace} ... ");
        // AudioManager checks soundOn only once the clip is loaded, so switching the sound off in
        // the meantime still keeps it silent.
        AudioManager.PlayAudio(clip).Forget();
    }

    void RegisterEvent()
    {
        _cues.Register(BusEventConstant.Audio_Background, () => AudioManager.PlayMusic("bgm_1"));
        foreach (var (cue, clip, trace) in Effects)
            _cues.Register(cue, () => Play(clip, trace));
        // Comes after the registrations, as Bind is what subscribes them to the bus.
        _cues.Bind();
    }

    void UnRegisterEvent() => _cues.UnBind();
}
