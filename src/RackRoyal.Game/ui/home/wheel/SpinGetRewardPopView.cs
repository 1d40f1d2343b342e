/*
 * Opening shows the prize, runs the view model's show action so the counters catch up, and hides
 * the wheel until this dialog closes. Collecting adds no coins or items itself: it runs onCollect,
 * plays a sound, logs the prize and closes.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Shows the prize of a spin, which the spin paid as it started.</summary>
public sealed class SpinGetRewardPopView : ViewComp
{
    public ItemIcon RewardImage = null!;
    public Label RewardText = null!;

    SpinGetRewardViewModel model = null!;
    /// <summary>
    /// Turned off by the first tap on Collect and not turned on again.
    /// </summary>
    bool clickable = true;

    public SpinItemModel itemModel => model.model;

    public async Task CollectClick()
    {
        if (!clickable)
            return;

        // Set before the wait below, during which the button could be tapped again.
        clickable = false;
        model.onCollect?.Invoke();
        AudioManager.PlayAudio(ResourceManager.Audio_Spin_Get_Reward).Forget();
        EventManager.INSTANCE.LogButtonClick(
            "spin_get_reward_button", ViewId.SpinGetRewardPopView, Invariant($"type:{itemModel.ItemType}, count:{itemModel.ItemCount}"));
        // Coins hold the dialog open until their shower ends, as it starts from the prize's
        // picture; other prizes close at once.
        if (itemModel.ItemType == ItemType.COIN)
            await CoinShower.ToWallet(RewardImage.Node.WorldPosition);
        Close();
    }

    protected override void OnOpen()
    {
        // Without a prize there is nothing to show, and itemModel would fail on the missing model.
        if (ViewModel is not SpinGetRewardViewModel prize)
        {
            Close();
            return;
        }

        // Has to come before the lines that read itemModel.
        model = prize;
        EventBus.Publish(BusEventConstant.Audio_Spin_Reward);
        RewardImage.Show(itemModel.ItemType, itemModel.ItemId);
        RewardText.Text = Invariant($"× {itemModel.ItemCount}");
        prize.show?.Invoke();

        // The wheel waits beneath, out of sight: its title, its slots and its count would show through around this smaller dialog.
        Wheel?.Node.Shown(false);
    }

    protected override void OnClose() => Wheel?.Node.Shown(true);

    static SpinPopView? Wheel => UIController.Instance.GetView<SpinPopView>(ViewId.SpinPopView);

    [Template(nameof(SpinGetRewardPopView))]
    static SceneObject Build(SpinGetRewardPopView view) => Dialog.Titled(
        "Wheel_Won",
        Prizes.Well(Prizes.Light(), view.RewardImage = ItemIcon.Build(200), view.RewardText = Prizes.Amount()),
        Buttons.Primary("Collect", () => view.CollectClick().Forget())).Holding(Glows.Confetti(80).At(0, 120));
}
