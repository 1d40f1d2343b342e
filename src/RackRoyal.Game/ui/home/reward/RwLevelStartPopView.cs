/*
 * Lets the player into a reward level in return for an advertisement. Both buttons pass through
 * TakeClick, which accepts one tap at a time and logs it. The reward event stores the unlocked
 * level, tells the opener and closes the popup, while other events make the buttons usable again.
 * The shot limit and the coins for a ball are filled in later, once the level's map has been
 * loaded.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The gate of a reward level: an advertisement opens it, and closing it leads back to the main road.</summary>
public sealed class RwLevelStartPopView : ViewComp
{
    public Label LimitText = null!;
    public Label CoinsText = null!;
    public Label DescText = null!;
    public Image LimitImage = null!;
    public List<Sprite> Sprites = [];

    /// <summary>
    /// Set by a cast in OnOpen that throws for a model of another type; mapInfo and levelIndex
    /// cannot be read before then.
    /// </summary>
    RwLevelStartViewModel model = null!;
    bool clickable = true;

    public MapInfo mapInfo => model.mapInfo;

    public int levelIndex => model.index;

    public Task OnStartBtnClick() =>
        TakeClick("go_battle_button") ? AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_REWARD_LEVEL_PLAY) : Task.CompletedTask;

    public void OnCloseBtnClick()
    {
        if (!TakeClick("close_button"))
            return;

        Close();
        GameManager.Instance.GoHome(false).Forget();
    }

    protected override void OnOpen()
    {
        model = (RwLevelStartViewModel)ViewModel!;
        InitView().Forget();
    }

    [Template(nameof(RwLevelStartPopView))]
    static SceneObject Build(RwLevelStartPopView view)
    {
        // InitView takes the first entry for the limit's picture, so the list must not be empty.
        view.Sprites = [AssetLibrary.Get<Sprite>("bonus/shots")];
        var rate = Layout.Row(12, Icons.Of("icon_ball_9", 54), view.CoinsText = Prizes.Amount(), Icons.Coin(54));
        return Dialog.Closable(
            "Bonus_Title",
            view.OnCloseBtnClick,
            Prizes.Well(Prizes.Light(), Icons.Kit("coins", 220), rate),
            Pills.Amount(view.LimitImage = Icons.Of((Sprite?)null, 60), view.LimitText = Labels.Text("", Theme.Outlined(36), 400)),
            view.DescText = Labels.Paragraph("Bonus_Rules"),
            Buttons.Advert("Play", view.OnStartBtnClick)).With(new RewardAdListener(view.OnAdCallBack));
    }

    async Task InitView()
    {
        // The popup may be destroyed while the map loads, and then its labels must not be touched.
        // Without a map they keep the template's texts.
        if (await DataBase.Battle.GetRewardMapModel(levelIndex) is not { } mapModel || IsDestroyed)
            return;

        LimitText.Text = FormattableString.Invariant($"{Localiser.Translate("CUE STEPS:")}{mapModel.ShootLimit}");
        LimitImage.Sprite = Sprites[0];
        CoinsText.Text = FormattableString.Invariant($"= {mapModel.BallCoins}");
    }

    bool TakeClick(string button)
    {
        // Until this level has finished starting, the way back to the main road would be refused and leave it open for nothing.
        if (!clickable || GameManager.Instance.IsStartingLevel)
            return false;

        // Only an advertisement event sets this back to true, so a tap on the close button is
        // final.
        clickable = false;
        EventManager.INSTANCE.LogButtonClick(button, ViewId.RwLevelStartPopView, FormattableString.Invariant($"Reward_{mapInfo.index}"));
        return true;
    }

    void OnAdCallBack(AdEventType adEvent)
    {
        clickable = adEvent != AdEventType.ON_AD_REWARDED;
        if (clickable)
            return;

        // Stored before the opener is told, so that onSuccess already finds the level unlocked.
        DataBase.Battle.MaxUnlockRewardLevelIndex = levelIndex;
        model.onSuccess?.Invoke();
        Close();
    }
}
