namespace RackRoyal.Game.Physics;

/// <summary>Every ball that was on the table at one step of a simulated shot.</summary>
public readonly record struct SceneFrameState(List<BallStateInfo> ballStateInfos);
