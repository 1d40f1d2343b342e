/*
 * Shows the user's stars through ResUI's refresh and follows the star change event.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The star counter.</summary>
public sealed class ResStarUI : ResUI
{
    public override void RefreshUI(bool doAni) => DoRefresh(DataBase.User.Stars, doAni);

    protected override void AddEvent() => Event.Register(BusEventConstant.UIStarChange, OnCountChange);
}
