namespace RackRoyal.Game.UI.Home;

/// <summary>One slot of a wheel, with its prize.</summary>
public sealed class SpinItem(int index, int reward, float singleAngle) : Component
{
    const int RoomySlots = 8;

    public Label RewardText = null!;
    public ItemIcon RewardImage = null!;

    /// <summary>The slot's angle on the unturned wheel, from -360 up to 0.</summary>
    public float InitAnglesZ { get; } = ((MathF.Round(singleAngle / 2, 2) - (singleAngle * index) + 360) % 360) - 360;

    public static SpinItem Build(float singleAngle, int index, SpinItemModel data)
    {
        var item = new SpinItem(index, data.ItemCount, singleAngle);
        var room = Math.Min(1, singleAngle * RoomySlots / 360);
        var amount = data.ItemType == ItemType.COIN ? Invariant($"{data.ItemCount}") : Invariant($"×{data.ItemCount}");
        item.Rotated(item.InitAnglesZ).Holding(
            item.RewardText = Labels.Text(amount, Theme.Outlined(38 * room), 140 * room).At(0, 220),
            item.RewardImage = ItemIcon.Build(84 * room).At(0, 150));
        item.RewardImage.Show(data.ItemType, data.ItemId);
        return item;
    }

    /// <summary>Whether the slot is under the pointer when the wheel stands at that angle.</summary>
    public bool CheckResult(float parentZAngle)
    {
        var anglesZ = MathF.IEEERemainder(InitAnglesZ + parentZAngle, 360);
        var isCheck = Math.Abs(anglesZ) <= singleAngle / 2;
        Log.Debug(">>> CheckResult >> 1 _initAnglesZ:{0}", InitAnglesZ);
        Log.Debug(">>> CheckResult >> 2 anglesZ:{0}", anglesZ);
        Log.Debug(">>> SpinItem >> CheckResult > index:{0}, anglesZ:{1}, isCheck:{2}, reward:{3}", index, anglesZ, isCheck, reward);
        return isCheck;
    }

    /// <summary>The slot's index if it is under the pointer, else -1.</summary>
    public int IsChecked(float parentZAngle) => CheckResult(parentZAngle) ? index : -1;
}
