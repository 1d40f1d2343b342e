/*
 * Measures where notices, bands and floating numbers are drawn and checks that they stay clear of
 * the controls, for both hands and on several screen sizes and languages. Launch sets up such a
 * game, LiveControls collects the boxes of what can be touched, and WithTails widens a ribbon's
 * box to what is really painted. Boxes are in screen pixels with y growing downwards. The last
 * test reads pixels instead, to judge the shape of the goal pill's fill.
 */
namespace RackRoyal.Game.Tests.Battles;

public class HudPlacementTests
{
    static BattlePanel Panel => Stage.Find<BattlePanel>()!;

    [Theory]
    [InlineData(false, 750, 1334, "es")]
    [InlineData(true, 750, 1334, "es")]
    [InlineData(false, 1125, 2001, "zh-CN")]
    [InlineData(true, 422, 750, "en")]
    public void The_saving_notice_stands_clear_of_every_control_while_it_shows(bool leftHanded, int width, int height, string language)
    {
        using var game = Launch(width, height, leftHanded, language);

        foreach (var term in new[] { LocalizeConstant.saving_fails, LocalizeConstant.saving_works })
        {
            GameTipsManager.INSTANCE.ShowSavingTips(term).Forget();
            // The notice is measured after one second, when it has come in and is still showing.
            game.Run(1);
            // The toast holds several images, so the ribbon is picked out by its sprite.
            var plate = Stage.Find<GameToast>()!.Node.GetAll<Image>()
                .Single(image => image.Sprite == AssetLibrary.Get<Sprite>("main_game_17"));
            var notice = WithTails(plate);
            Assert.True(Drawn.OnScreen(notice), $"The notice stands at {notice}.");
            var covered = LiveControls(game).Where(control => Drawn.Overlap(notice, control.Box)).Select(control => control.Name);
            Assert.Empty(covered);
            // The notice has to be gone before the next pass, which looks for a toast again and
            // must not find this one.
            game.RunUntil(() => !UIController.IsOpen(ViewId.GameToast));
        }
    }

    [Theory]
    [InlineData(false, 750, 1334, "en")]
    [InlineData(true, 750, 1334, "es")]
    [InlineData(false, 1125, 2001, "es")]
    [InlineData(true, 422, 750, "zh-CN")]
    public void A_message_on_a_band_across_the_screen_stands_in_the_band_s_middle(bool leftHanded, int width, int height, string language)
    {
        using var game = Launch(width, height, leftHanded, language);
        // Kept as actions, so that a message is shown only when its turn comes and the one before
        // has closed.
        Action[] shows = [() => GameTipsManager.INSTANCE.ShowBattleFoulTips(FoulState.WrongFirstHitBall),
            () => GameTipsManager.INSTANCE.ShowBallEnumTips(BallEnum.Stripe)];

        foreach (var show in shows)
        {
            show();
            game.Run(0.5);
            var toast = Stage.Find<GameToast>()!;
            var band = Drawn.Box(toast.Node.GetAll<Image>().Single());
            // The band may reach past the screen, so it is cut to the visible part before its
            // middle is taken.
            var (left, right) = (Math.Max(0, band.Min.X), Math.Min(Screen.Size.X, band.Max.X));
            var text = Drawn.Box(toast.Node.GetAll<Label>().Single());
            Assert.True(left == 0 && right == Screen.Size.X, $"The band runs from {band.Min.X} to {band.Max.X}.");
            // The middle of the text may be off by one hundredth of the width, 7.5 pixels at 750.
            Assert.True(Math.Abs(text.Centre.X - ((left + right) / 2)) < 0.01f * Screen.Size.X, $"The text stands at {text.Centre.X}.");
            game.RunUntil(() => !UIController.IsOpen(ViewId.GameToast));
        }
    }

    [Theory]
    [InlineData(false, 750, 1334)]
    [InlineData(true, 1125, 2001)]
    [InlineData(false, 422, 750)]
    public void The_coins_won_at_each_pocket_float_up_and_end_clear_of_the_pills_and_the_controls(bool leftHanded, int width, int height)
    {
        using var game = Launch(width, height, leftHanded, "en");
        var pockets = game.Battle.physicScene.table.pockets;
        // Measured before the coins fly. The four parts named here are added by hand, since
        // LiveControls finds only what takes touches.
        List<(string Name, Rect Box)> hud =
        [
            .. LiveControls(game),
            ("goal", Drawn.Box(Panel.extraReward)),
            ("ball row", Drawn.Box(Panel.targetBallHolder.Parent!)),
            ("star ring", Drawn.Box(Panel.starProgress.progressImage)),
            ("hit points", Drawn.Box(Panel.hpLabel.Node.Parent!)),
        ];

        // All pockets pay at the same moment, so their numbers are on the screen together and can
        // be matched by order.
        pockets.ForEach(pocket => pocket.PlayCoinFx(10, ResCoinUI.FlightTarget).Forget());
        game.Run(0.1);
        var starts = Numbers();
        game.Run(0.8);
        var ends = Numbers();

        // Zip stops at the shorter list without a word, so the number of labels is checked first.
        Assert.Equal(pockets.Count, ends.Count);
        // A smaller y is higher on the screen, so a number that floats up ends with less than it
        // began with.
        Assert.All(starts.Zip(ends), pair => Assert.True(pair.Second.Centre.Y < pair.First.Centre.Y, $"A number sinks to {pair.Second}."));
        var landed = ends.SelectMany(
            number => hud.Where(part => Drawn.Overlap(number, part.Box)).Select(part => $"{part.Name} at {number}"));
        Assert.Empty(landed);

        static List<Rect> Numbers() =>
            [.. Stage.FindAll<Label>().Where(label => label.Text == "+10" && label.Node.IsLive).Select(label => Drawn.Box(label))];
    }

    [Fact]
    public void The_goal_pill_s_fill_ends_as_round_as_the_pill()
    {
        using var game = TestGame.Launch();
        for (var win = 0; win < 3; win++)
            DataBase.Battle.AddTodayBattleWinCount();
        // The wins were written straight into the saved data, and the pill shows them only after a
        // refresh.
        game.Await(Panel.extraReward.Refresh(0));
        Assert.Contains("3 / 5", game.Texts);

        // Three wins of five leave the fill partly drawn, which tells it apart from the images
        // that are full or empty.
        var fill = Panel.extraReward.Node.GetAll<Image>().Single(image => image.FillAmount is > 0 and < 1);
        var box = Drawn.Box(fill);
        // The column two pixels inside the fill's right end: a box starting at 100, 200 wide and
        // filled to 0.6 ends at 220, so column 218 is read.
        var end = (int)(box.Min.X + (box.Width * fill.FillAmount)) - 2;
        using var picture = game.Host.Picture();
        // The pixels are a view into the picture, which therefore has to be disposed of after
        // them, as the order of the two declarations ensures.
        using var pixels = picture.PeekPixels();
        // Green must lead red and blue by more than 40, so that white, grey and blended edge
        // pixels do not count.
        bool Green(int y)
        {
            var colour = pixels.GetPixelColor(end, y);
            return colour.Green > colour.Red + 40 && colour.Green > colour.Blue + 40;
        }

        var column = Enumerable.Range((int)box.Min.Y, (int)box.Height).ToList();
        // Some green must be found in the column, or the check for round corners would pass on an
        // empty one.
        Assert.Contains(column, Green);
        // The second pixel from the top and from the bottom would be green if the end were cut
        // straight; a round end has curved away from both.
        Assert.False(Green(column[1]) || Green(column[^2]), "The fill's end is cut straight.");
    }

    /// <summary>
    /// The screen size has to be given at launch, while hand and language are changed in the
    /// running game. The half second lets the layout follow before anything is measured. The caller
    /// disposes of the game.
    /// </summary>
    static TestGame Launch(int width, int height, bool leftHanded, string language)
    {
        var game = TestGame.Launch(configure: options => options with { ScreenSize = new Vector2(width, height) });
        DataBase.System.IsOperateAreaInLeft = leftHanded;
        Localiser.LanguageCode = language;
        game.Run(0.5);
        return game;
    }

    // A ribbon's tails hang past its box, by the sprite's bleed.
    static Rect WithTails(Image plate)
    {
        var box = Drawn.Box(plate);
        // The bleed is in the sprite's own units, so it is scaled by how large the plate is drawn:
        // a bleed of 10 on a plate 300 wide, drawn 600 wide, gives 20 pixels.
        var tail = plate.Sprite!.Bleed * box.Width / plate.Node.Rect.Width;
        // The margin is added on all four sides, though the tails hang out only at some, which
        // makes the check stricter.
        return new Rect(box.Min - new Vector2(tail), box.Size + new Vector2(2 * tail));
    }

    // What the player may touch beside the table's cloth and pockets: every control that takes touches.
    static List<(string Name, Rect Box)> LiveControls(TestGame game) =>
    [
        .. Stage.FindAll<Component>()
            .Where(part => part is IPointerHandler && part.Node.IsLive && part.Node.Active
                && part is not Pocket && !part.Node.IsWithin(game.Battle.physicScene))
            .Select(control => (control.Node.Name, Drawn.Box(control)))
            .Distinct(),
    ];
}
