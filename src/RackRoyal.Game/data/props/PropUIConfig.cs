namespace RackRoyal.Game.Data;

/// <summary>A level start's offer: the prop kinds shown as cards, and those given.</summary>
public sealed class PropUIConfig
{
    public List<int> show = [];
    public List<int> gift = [];
}
