namespace RackRoyal.Game.Tests.Battles;

public class HudPlacementTests
{
    static BattlePanel Panel => Stage.Find<BattlePanel>()!;

    [Fact]
    public void The_goal_pill_s_fill_ends_as_round_as_the_pill()
    {
        using var game = TestGame.Launch();
        for (var win = 0; win < 3; win++)
            DataBase.Battle.AddTodayBattleWinCount();
        game.Await(Panel.extraReward.Refresh(0));
        Assert.Contains("3 / 5", game.Texts);

        var fill = Panel.extraReward.Node.GetAll<Image>().Single(image => image.FillAmount is > 0 and < 1);
        var box = Drawn.Box(fill);
        var end = (int)(box.Min.X + (box.Width * fill.FillAmount)) - 2;
        using var picture = game.Host.Picture();
        using var pixels = picture.PeekPixels();
        bool Green(int y)
        {
            var colour = pixels.GetPixelColor(end, y);
            return colour.Green > colour.Red + 40 && colour.Green > colour.Blue + 40;
        }

        var column = Enumerable.Range((int)box.Min.Y, (int)box.Height).ToList();
        Assert.Contains(column, Green);
        Assert.False(Green(column[1]) || Green(column[^2]), "The fill's end is cut straight.");
    }
}
