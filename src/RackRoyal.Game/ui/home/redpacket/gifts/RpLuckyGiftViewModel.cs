namespace RackRoyal.Game.UI.Home;

/// <summary>What led to a lucky gift, and who waits for its end.</summary>
public sealed class RpLuckyGiftViewModel : ViewModel
{
    public RpOpenType openType;
    public Action? onWindowClose;
}
