namespace RackRoyal.Engine.Widgets;

/// <summary>A widget whose content, not its rectangle, says how much room it needs in a layout.</summary>
public interface IHasNaturalSize
{
    Vector2 NaturalSize { get; }
}
