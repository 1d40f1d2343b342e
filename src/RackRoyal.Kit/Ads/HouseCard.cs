namespace RackRoyal.Kit.Ads;

/// <summary>A house advertisement over the whole window: rewarded once it has been watched, or an interstitial.</summary>
sealed partial class HouseCard : Component
{
    const int RewardSeconds = 3;
    const int InterstitialSeconds = 1;

    readonly AdReporter _reporter;
    readonly GameLink _game;

    public HouseCard(Poster poster, AdReporter reporter, GameLink game)
    {
        (_reporter, _game) = (reporter, game);
        Build(poster);
    }

    bool Pays => _reporter.Kind == AdKind.Reward;

    protected override void OnCreate()
    {
        _picture.Scaled(0.86f).ScaleTo(1, 0.45f).Eased(Ease.OutBack);
        Play(Pays ? RewardSeconds : InterstitialSeconds).Forget();
    }

    async Task Play(int seconds)
    {
        _ = _ring.FillTo(1, seconds).Eased(Ease.Linear);
        for (var left = seconds; left > 0; left--)
        {
            _count.Text = left.ToString(CultureInfo.InvariantCulture);
            await Wait.Seconds(1, this);
        }

        if (Pays)
            _reporter.Rewarded();
        _waiting.Hidden();
        _close.Shown();
        _ = _continue.Shown().Scaled(0.8f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }

    void OnPictureClick()
    {
        _reporter.Clicked();
        _picture.KillTweens(complete: true);
        _picture.PunchScale(0.03f, 0.3f);
    }

    void Close()
    {
        // The card covered the whole window; the second tap of a hasty double tap is meant for it, not for the game beneath.
        TouchShield.Over(Node);
        _reporter.Closed();
        Node.Destroy();
    }
}
