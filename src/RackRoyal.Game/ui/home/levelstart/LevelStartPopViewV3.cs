/*
 * Fills a level-start pop-up that charges nothing and offers two face-up cards. Opening takes the
 * level and the map from the view model, sets the fee to zero and then sets up the cards. Each
 * card runs its own offer and reports back through onReward, which gathers the props won by
 * advertisement for the analytics event. Play and close both send that event before the pop-up
 * closes.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Starts a level without a fee, after offering the long line and an extra life for an advertisement each.</summary>
public sealed class LevelStartPopViewV3 : ViewComp
{
    public Label TitleText = null!;
    public LevelStartCard ExtendLineCard = null!;
    public LevelStartCard HpCard = null!;

    readonly List<PropType> adPropList = [];
    MapLevelModel _model = null!;
    MapInfo _mapInfo;

    List<LevelStartCard> Cards => [ExtendLineCard, HpCard];

    public void InitView()
    {
        LevelStart.ShowNumber(TitleText, _model);
        LevelStart.Store(_model);
        ExtendLineCard.Init(PropType.EXTENDSION_LINE);
        HpCard.Init(PropType.HP);
        // The map goes in before a card can be pressed, because the card's click log reads the
        // map's type and index.
        IterateCardList(card =>
        {
            card.SetMapInfo(_mapInfo);
            card.onReward += OnCardReward;
        });
    }

    public void OnStartBtnClick()
    {
        // The fee is the 0 written in OnOpen; a false result leaves the pop-up open with nothing
        // logged.
        if (!LevelStart.Charge(_model.Fee))
            return;

        LogBtnClickEvent(ButtonPlace.go_battle_button);
        LogViewEvent(LogEventData_GoBattle.go_battle);
        Close();
        LevelStart.Play(_model, _mapInfo).Forget();
    }

    public void OnCloseBtnClick()
    {
        LogViewEvent(LogEventData_GoBattle.close);
        Close();
    }

    public void IterateCardList(Action<LevelStartCard> action) => Cards.ForEach(action);

    public void LogViewEvent(string clickButton) => LogEventData_GoBattle.Of(Cards, adPropList, clickButton).Send();

    public void LogBtnClickEvent(string name) =>
        LevelStart.LogClick(name, _mapInfo.type, _model.LevelIndex, ViewId.LevelStartPopViewV3, ViewId.BossLevelStartPopViewV3);

    protected override void OnOpen()
    {
        var choice = (LevelStartViewModel)ViewModel!;
        (_model, _mapInfo) = (choice.levelModel, choice.mapInfo);
        _model.Fee = 0;
        InitView();
    }

    [Template(nameof(ViewId.LevelStartPopViewV3))]
    [Template(nameof(ViewId.BossLevelStartPopViewV3))]
    static SceneObject Build(LevelStartPopViewV3 view, string key) => LevelStart.Frame(
        isBoss: key == nameof(ViewId.BossLevelStartPopViewV3),
        out view.TitleText,
        view.OnCloseBtnClick,
        Labels.Paragraph("LevelStart_Props"),
        Dialog.Well(300, Layout.Row(20, view.ExtendLineCard = LevelStartCard.Open(), view.HpCard = LevelStartCard.Open()).At(0, 3)),
        Buttons.Primary("Play", view.OnStartBtnClick));

    /// <summary>
    /// A prop already held when its card is set up raises no onReward, so it is logged as active
    /// but not as won by advertisement.
    /// </summary>
    void OnCardReward(LevelStartCard card, bool byAd)
    {
        if (byAd)
            adPropList.Add(card._propType);
    }
}
