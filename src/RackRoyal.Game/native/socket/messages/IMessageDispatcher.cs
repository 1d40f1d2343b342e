namespace RackRoyal.Game.Native;

/// <summary>Receives, on the game's thread, every message that is not the reply to a call.</summary>
public interface IMessageDispatcher
{
    void Dispatch(BaseSession session, BaseMessage message);
}
