/*
 * Plays at random for a stretch of game time to see whether the game can be brought to a state
 * with no way back to the table. Each round first takes a real shot through CompetentPlayer, then
 * runs a handful of weighted whims: taps, drags, waits, clock jumps and relaunches. A shot that
 * times out is noted in DeadEnds and the game relaunched, so that play goes on. The random choices
 * made here all come from one generator, built from the seed.
 */
namespace RackRoyal.Workbench.Harness;

/// <summary>Does whatever comes to mind, and every so often tries in earnest to get back to taking a shot.</summary>
public sealed class CarelessPlayer(HeadlessGame game, int seed)
{
    const int WhimsBetweenShots = 40;

    readonly Random _random = new(seed);

    /// <summary>What was on screen each time there was no way back to the table.</summary>
    public List<string> DeadEnds { get; } = [];

    (int Weight, Action Act)[] Whims =>
    [
        (30, () => game.Tap(SomeButton())),
        (12, () => TapTwice(SomeButton(), SomeButton)),
        (8, () => game.Tap(Anywhere())),
        (8, () => game.Drag(Anywhere(), Anywhere(), _random.Next(1, 20))),
        (6, PullSlider),
        (25, () => game.Step(_random.Next(1, 90))),
        (4, () => game.Run(_random.Between(3, 8))),
        (3, PressAndGoAway),
        (1, () => game.Time.Advance(TimeSpan.FromHours(_random.Between(1, 60)))),
        (1, () => game.Relaunch(() => game.Time.Advance(TimeSpan.FromMinutes(_random.Next(2) * _random.Between(1, 3000))))),
    ];

    public void Play(TimeSpan gameTime)
    {
        // Each act is repeated by its weight, so an even draw follows the weights: 30 of the 98
        // entries tap a button, one relaunches.
        var whims = Whims.SelectMany(whim => Enumerable.Repeat(whim.Act, whim.Weight)).ToArray();
        for (var end = game.Frames + Clock.FramesIn(gameTime.TotalSeconds); game.Frames < end;)
        {
            GetBackToTheTable();
            // Draws 0 to 39 whims, repeats allowed.
            foreach (var whim in _random.GetItems(whims, _random.Next(WhimsBetweenShots)))
            {
                // Two times in three an advertisement is watched to its end; otherwise the whim
                // lands on it.
                if (game.IsAdShowing && _random.Next(3) > 0)
                    game.WatchAd();
                whim();
            }
        }

        GetBackToTheTable();
    }

    void GetBackToTheTable()
    {
        try
        {
            // A pop-up that the last whim asked for may still be on its way.
            game.Run(0.1);
            new CompetentPlayer(game).TakeShot();
        }
        catch (TimeoutException)
        {
            // Read before the relaunch, while the stuck screen is still there.
            var views = string.Join(", ", UIController.Instance.OpenViews);
            DeadEnds.Add($"Stuck at frame {game.Frames} with [{views}]: {string.Join(" | ", game.Texts)}");
            game.Relaunch();
        }
    }

    Vector2 Anywhere() => Screen.Size * new Vector2(_random.NextSingle(), _random.NextSingle());

    Vector2 SomeButton()
    {
        var buttons = Stage.FindAll<IClickHandler>().OfType<Component>().Where(HeadlessRun.CanTouch).ToList();
        return buttons.Count > 0 ? HeadlessRun.PointOf(buttons[_random.Next(buttons.Count)]) : Anywhere();
    }

    /// <summary>Two taps in quick succession, on the same spot or on two.</summary>
    void TapTwice(Vector2 first, Func<Vector2> other)
    {
        // Chosen before the first tap, so the second may land where that tap has just taken a
        // button away.
        var second = _random.Next(2) == 0 ? first : other();
        game.Host.Touch(TouchPhase.Down, first);
        game.Host.Touch(TouchPhase.Up, first);
        game.Step(_random.Next(0, 8));
        game.Host.Touch(TouchPhase.Down, second);
        game.Touch(TouchPhase.Up, second);
    }

    void PullSlider()
    {
        if (game.CanShoot)
            game.PullSlider(_random.NextSingle());
    }

    void PressAndGoAway()
    {
        var spot = _random.Next(2) == 0 ? SomeButton() : Anywhere();
        game.Touch(TouchPhase.Down, spot);
        // The finger is still down when the game is minimised, and lifts only after it returns.
        game.Host.IsMinimised = true;
        game.Time.Advance(TimeSpan.FromSeconds(_random.Between(1, 600)));
        game.Host.IsMinimised = false;
        game.Touch(TouchPhase.Up, spot);
    }
}
