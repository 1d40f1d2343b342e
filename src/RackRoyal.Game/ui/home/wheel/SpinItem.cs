namespace RackRoyal.Game.UI.Home;

/// <summary>One slot of a wheel, with its prize.</summary>
public sealed class SpinItem(float singleAngle, float restAngle) : Component
{
    const int RoomySlots = 8;

    public Label RewardText = null!;
    public ItemIcon RewardImage = null!;

    /// <summary>The slot's angle on the unturned wheel, from -360 up to 0.</summary>
    public float InitAnglesZ { get; } = ((restAngle + 360) % 360) - 360;

    public static SpinItem Build(float singleAngle, int index, SpinItemModel data)
    {
        var item = new SpinItem(singleAngle, MathF.Round(singleAngle / 2, 2) - (singleAngle * index));
        var room = Math.Min(1, singleAngle * RoomySlots / 360);
        var amount = data.ItemType == ItemType.COIN ? Invariant($"{data.ItemCount}") : Invariant($"×{data.ItemCount}");
        item.Rotated(item.InitAnglesZ).Holding(
            item.RewardText = Labels.Text(amount, Theme.Outlined(38 * room), 140 * room).At(0, 220),
            item.RewardImage = ItemIcon.Build(84 * room).At(0, 150));
        item.RewardImage.Show(data.ItemType, data.ItemId);
        return item;
    }

    /// <summary>Whether the slot is under the pointer when the wheel stands at that angle.</summary>
    public bool CheckResult(float parentZAngle) => Math.Abs(MathF.IEEERemainder(InitAnglesZ + parentZAngle, 360)) <= singleAngle / 2;
}
