namespace RackRoyal.Engine.Timing;

/// <summary>The two points of a frame at which waiting work resumes.</summary>
enum FramePhase
{
    Update,
    End,
}
