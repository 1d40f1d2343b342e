using static RackRoyal.Game.Battle.BattleLuckyShot;

namespace RackRoyal.Game.UI.Home;

/// <summary>What each of the four rings pays, best first, with a tick for those that have been won.</summary>
public sealed class LuckyPrizeList : Component
{
    static readonly (int Tier, Tone Tone)[] Rings =
    [
        (REWARDTYPE_YELLOW, new(Colours.Hex(0xFFEA70), Colours.Hex(0xF5B616), Tone.Gold.Lip)),
        (REWARDTYPE_RED, Tone.Red),
        (REWARDTYPE_BLUE, Tone.Blue),
        (REWARDTYPE_WHITE, new(SKColors.White, Colours.Hex(0xC5D0EC), Theme.Rim)),
    ];

    readonly List<(int Tier, Label Amount, Image Tick)> _rows = [];

    /// <summary>A column of tiles in the rings' colours, for the side of the table.</summary>
    public static LuckyPrizeList Tiles() => Column(26, (tone, amount, tick) =>
        new Image(Shapes.Plastic(tone, 24)).Sized(92, 82).Holding(Icons.Coin(48).At(0, 12), amount.At(0, -22), tick));

    /// <summary>A dialog's well with the target in it, and the list beside that.</summary>
    public static Image Board(out LuckyPrizeList list, SKColor? light = null)
    {
        list = Column(18, (tone, amount, tick) =>
            new Image(Shapes.Plastic(tone, 20)).Sized(184, 56).Holding(Icons.Coin(42).At(-60, 0), amount.At(18, 0), tick.At(86, 16)));
        var target = Tree.Group("Target", Glows.Rays(380, light), Icons.Of("lucky/target", 236), Glows.Twinkles(250, 280)).At(-110, 0);
        return Dialog.Well(340, Tree.Group("Stage", target).Stretched().With(new Mask()), list.At(136, 3));
    }

    public void ShowAmounts(bool isFree) => _rows.ForEach(row => row.Amount.Text = Invariant($"{PrizeOf(row.Tier, isFree)}"));

    public void Tick(Predicate<int> isWon) => _rows.ForEach(row => row.Tick.Shown(isWon(row.Tier)));

    static LuckyPrizeList Column(float spacing, Func<Tone, Label, Image, INode> dress)
    {
        var (list, column) = (new LuckyPrizeList(), Layout.Column(spacing));
        foreach (var (tier, tone) in Rings)
        {
            var amount = Labels.Text("", Theme.Outlined(30), 84);
            var tick = new Image(Shapes.Plastic(Tone.Green, Shapes.Round)).Sized(38).Named("Tick").Holding(Icons.Kit("check", 26)).Hidden();
            list._rows.Add((tier, amount, tick));
            column.Holding(dress(tone, amount, tick));
        }

        column.With(list).Rebuild();
        return list;
    }
}
