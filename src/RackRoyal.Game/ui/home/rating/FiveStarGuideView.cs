namespace RackRoyal.Game.UI.Home;

/// <summary>Asks for a rating after the third and the sixth rewarded advertisement, and pays coins for any.</summary>
public sealed class FiveStarGuideView : ViewComp
{
    const int MostStars = 5;

    public List<Button> starList = [];
    public Label coinText = null!;

    int fiveStarRewardCoin;
    int currentStar;

    static string SHOP_URL => DefaultConfigAccessor.INSTANCE.GetFeedbackUrl();

    static string EMAIL_URL => DefaultConfigAccessor.INSTANCE.GetFeedbackEmail();

    public static void TryOpenView()
    {
        if (DataBase.Common.CheckShowFiveStarView() && DataBase.Ad.GetAdTypeShowCount(AdType.REWARD) is 3 or 6)
            OpenView().Forget();
    }

    public static Task OpenView() => UIController.Open(ViewId.FiveStarGuideView);

    public void OnStarClick(int stars)
    {
        currentStar = stars;
        DoRefreshStar();
    }

    // The answer and its coins are saved in one write; the counter shows the coins only when they land.
    public void OnSubmitClick()
    {
        var land = CounterLag.Hold(ItemType.COIN, fiveStarRewardCoin);
        DataBase.SaveTogether(() =>
        {
            DataBase.Item.IncreaseCoin(fiveStarRewardCoin);
            DataBase.Common.DoRefreshFiveStarState(currentStar);
        });
        DoStar(land);
        Close();
    }

    // Written at once: left to the save tick, a game closed right after the tap would ask again.
    public void OnLaterClick()
    {
        DataBase.SaveTogether(() => DataBase.Common.DoRefreshFiveStarState(0));
        Close();
    }

    protected override void OnCreate()
    {
        OnStarClick(MostStars);
        fiveStarRewardCoin = DefaultConfigAccessor.INSTANCE.GetFiveStarRewardCoin();
        coinText.Text = Invariant($"+{fiveStarRewardCoin}");
    }

    [Template(nameof(FiveStarGuideView))]
    static SceneObject Build(FiveStarGuideView view)
    {
        view.starList = [.. Enumerable.Range(1, MostStars).Select(stars =>
            new Button(() => view.OnStarClick(stars)).With(new Image("kit/star_empty")).Sized(86).Named("Star").Holding(Icons.Star(86)))];
        return Dialog.Titled(
            "Rating_Title",
            Labels.Paragraph("Rating_Text"),
            Dialog.Well(
                230,
                Layout.Row(6, view.starList).At(0, 42),
                Pills.Amount(Icons.Coin(54), view.coinText = Prizes.Amount()).At(0, -60)),
            Buttons.Primary("Rating_Submit", view.OnSubmitClick),
            Buttons.Link("Rating_Later", view.OnLaterClick));
    }

    void DoRefreshStar()
    {
        foreach (var (place, star) in starList.Index())
            star.Node.Children[0].Shown(place < currentStar);
    }

    void DoStar(Action land)
    {
        Links.Open(currentStar == MostStars ? SHOP_URL : $"mailto:{EMAIL_URL}?subject=RackRoyal - Five-star feedback");
        CoinShower.ToCounter(CoinShower.Origin, land, seconds: 1).Forget();
    }
}
