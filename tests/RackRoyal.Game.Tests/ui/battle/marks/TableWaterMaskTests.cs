/*
 * Builds the mark on the table's cloth by itself, initialises it for a kind of level and checks
 * what is left active: a number of at least three digits, an icon, or nothing.
 */
namespace RackRoyal.Game.Tests.Battles;

public class TableWaterMaskTests
{
    [Theory]
    [InlineData(BattleType.Normal, 7, "007", null)]
    [InlineData(BattleType.Normal, 1234, "1234", null)]
    [InlineData(BattleType.Boss, 7, null, "WaterMask_Boss")]
    [InlineData(BattleType.Reward, 7, null, "WaterMask_Reward")]
    [InlineData(BattleType.Guide, 7, null, null)]
    [InlineData(BattleType.LuckyShot, 7, null, null)]
    public void The_cloth_carries_the_number_or_the_icon_of_its_level_or_nothing(BattleType type, int index, string? number, string? icon)
    {
        using var game = TestGame.Bare();
        var mark = Stage.Spawn(TableWaterMask.Build());

        game.Await(mark.Init(new MapInfo { type = type, index = index }));

        // Inactive roots and parts are skipped, since only active ones are seen.
        var shown = mark.Node.Children.Where(root => root.Active).SelectMany(root => root.Children).Where(part => part.Active).ToList();
        Assert.Equal(number, shown.Select(part => part.Get<Label>()).OfType<Label>().SingleOrDefault()?.Text);
        // When nothing is active both sides are null, which is what the guide and lucky shot
        // levels expect.
        Assert.Same(icon is null ? null : AssetLibrary.Get<Sprite>(icon), shown.LastOrDefault()?.Get<Image>()?.Sprite);
    }
}
