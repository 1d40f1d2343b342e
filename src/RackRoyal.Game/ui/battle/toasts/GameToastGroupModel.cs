namespace RackRoyal.Game.UI.Battle;

/// <summary>One line of a <see cref="GameToastGroup"/>.</summary>
public sealed record GameToastConfig(string text, bool needLocalize);

/// <summary>The lines of a <see cref="GameToastGroup"/>, and their timing in seconds.</summary>
public sealed class GameToastGroupModel : ViewModel
{
    public List<GameToastConfig> toastModelList = [];
    public float showTime;
    public float hideTime;
    public float keepTime;
}
