/*
 * Drives the tutorial from the cue and power events, and leaves the judging of the aim to
 * BattleGuide. Init starts the guide's animation and then binds the events. The first press on the
 * cue ends the finger's sweep and sets startCheck, after which the battle checks the aim in each
 * update. ShowPowerSliderAnim opens the controls and starts the power hint, which a pull on the
 * slider takes away.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>Leads through the tutorial's steps: the sweep until the first touch, the watch on the aim, then the power hint.</summary>
public sealed class GuideProcessor : Component
{
    const float LeastPower = 0.5f;

    /// <summary>Whether the aim is checked each frame.</summary>
    public bool startCheck;

    readonly EventBinder _events = new();
    GuideBattlePanel _battlePanel = null!;
    BattleGuide _battle = null!;
    bool hasClick;

    SceneObject Finger => _battlePanel.fingerTrans;

    public void Init(BattleGuide battle, GuideBattlePanel battlePanel)
    {
        (_battle, _battlePanel) = (battle, battlePanel);
        battle.StartGuideAnim(this);
        _events.Register(BusEventConstant.BattleCueClickDown, OnPointerDown);
        _events.Register<UITouchState, float>(BusEventConstant.UIBattlePowerChange, OnPowerChange);
        _events.Bind();
    }

    public void StopAllAnim()
    {
        startCheck = false;
        StopRoutines();
    }

    public void ShowPowerSliderAnim()
    {
        // The panel answers this event by offering both controls, so the rotation is switched off
        // only afterwards; in the other order the offer could undo it.
        EventBus.Publish(BusEventConstant.BattleCallPocketEnd);
        _battlePanel.degreeRotate.intracable = false;
        _battlePanel.powerGuide.ShowPowerSliderAnim();
    }

    public float GetFingerX() => Finger.Position.X;

    public void ShowFingerAnim(float x) => Finger.At(x, Finger.Position.Y);

    public void HideFingerAnim() => Finger.Hidden().KillTweens();

    public void ShowOrHideFinger(bool shown) => Finger.Shown(shown);

    protected override void OnUpdate()
    {
        if (startCheck)
            _battle.StartCheckCueHit();
    }

    protected override void OnDestroy() => _events.UnBind();

    void OnPointerDown()
    {
        // Only the first press counts. A later one would set startCheck again after StopAllAnim
        // had cleared it.
        if (hasClick)
            return;

        hasClick = startCheck = true;
        StopRoutines();
        HideFingerAnim();
    }

    void OnPowerChange(UITouchState state, float power)
    {
        if (power <= 0)
            return;

        _battlePanel.powerGuide.HidePowerSliderAnim();
        var shot = _battle.Cue.currentShotInfo;
        // A weak shot is raised to the floor: 0.2 becomes 0.5, while 0.8 stays.
        shot.power = Math.Max(shot.power, LeastPower);
    }
}
