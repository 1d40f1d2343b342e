/*
 * Shows the user's crowns through ResUI's refresh and follows the crown change event.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The crown counter.</summary>
public sealed class ResCrownUI : ResUI
{
    public override void RefreshUI(bool doAni) => DoRefresh(DataBase.User.Crowns, doAni);

    protected override void AddEvent() => Event.Register(BusEventConstant.UICrownChange, OnCountChange);
}
