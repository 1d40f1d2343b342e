namespace RackRoyal.Game.Core;

/// <summary>A clock that is advanced once a frame.</summary>
public interface IAnimatable
{
    void AdvanceTime();
}
