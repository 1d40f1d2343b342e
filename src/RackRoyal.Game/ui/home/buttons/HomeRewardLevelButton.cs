namespace RackRoyal.Game.UI.Home;

/// <summary>The tile that leads to the newest reward level.</summary>
public sealed class HomeRewardLevelButton : CommonButton
{
    public static Button Build() =>
        Buttons.Tile(Tone.Green, "kit/coins", "Tile_Bonus", null).With(new HomeRewardLevelButton { canClick = true });

    protected override void OnButtonClick() => GameManager.Instance.GoToNewestRewardLevel(true).Forget();
}
