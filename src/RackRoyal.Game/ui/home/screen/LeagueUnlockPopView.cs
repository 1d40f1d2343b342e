/*
 * Opening keeps the view model and starts InitView without waiting for it, so the dialog stands
 * with the template's first badge while the league's own badge loads. Both buttons end in
 * OnCloseBtnClick, which closes the dialog and then has the map's scroll view unlock the new
 * league.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Announces a new league with its badge.</summary>
public sealed class LeagueUnlockPopView : ViewComp
{
    public Image BadgeImage = null!;
    public Label ContentText = null!;

    Label _leagueName = null!;
    LeagueUnlockViewModel? _model;

    public async Task InitView()
    {
        // With no view model or no league, the blank name and the first badge stay as the template
        // made them.
        if (_model?.model is not { } league)
            return;

        _leagueName.Term = league.LeagueName;
        var badge = Invariant($"hz_junior_{Leagues.Cycle(league.LeagueIndex, Leagues.PerCup)}");
        // A load that gives null keeps the badge already shown.
        BadgeImage.Sprite = await AssetLibrary.LoadAsync<Sprite>(badge) ?? BadgeImage.Sprite;
    }

    public void OnOkBtnClick() => OnCloseBtnClick();

    public void OnCloseBtnClick()
    {
        Close();
        RefreshScrollView();
    }

    /// <summary>
    /// Does nothing when the dialog was opened without a LeagueUnlockViewModel.
    /// </summary>
    public void RefreshScrollView() => _model?.scrollView.UnlockNewLeague();

    protected override void OnOpen()
    {
        _model = ViewModel as LeagueUnlockViewModel;
        InitView().Forget();
    }

    [Asset("hz_junior_{0}", "Home", First = 1, Count = Leagues.PerCup)]
    static Sprite Badge(string key) => AssetLibrary.Get<Sprite>($"Badge/{key}");

    [Template("LeagueUnlockView", "Home")]
    static SceneObject Build(LeagueUnlockPopView view) => Dialog.Closable(
        "League_New",
        view.OnCloseBtnClick,
        Dialog.Well(
            380,
            Glows.Rays(340).At(0, 26),
            view.BadgeImage = Icons.Of("hz_junior_1", 230).At(0, 30),
            Glows.Twinkles(380, 260).At(0, 30),
            view._leagueName = Labels.Text("", Theme.Golden(42), 470).At(0, -142),
            Glows.Confetti(70)),
        view.ContentText = Labels.Paragraph("League_Welcome"),
        Buttons.Primary("Continue", view.OnOkBtnClick));
}
