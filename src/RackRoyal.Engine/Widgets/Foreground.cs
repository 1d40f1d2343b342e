namespace RackRoyal.Engine.Widgets;

/// <summary>Lifts its object over the rest of its canvas, for drawing and for touches, while it keeps its place in the tree.</summary>
public sealed class Foreground : Component;
