/*
 * Builds an empty, masked column, which Init then fills with a row as wide as the list for each
 * configured step; Init removes no rows, so it should run once for each list.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>A scrolling row for each withdrawal step of the player's region.</summary>
public sealed class RpWithdrawListView : ScrollView
{
    public static RpWithdrawListView Build(float width, float height)
    {
        var list = new RpWithdrawListView { Content = Layout.Column(14).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0).Node };
        return list.With(new Mask()).Sized(width, height).Holding(list.Content);
    }

    public void Init() => Content.Holding(RpConfigAccessor.INSTANCE.mineList.Select(step => RpWithdrawItem.Build(step, Node.Size.X)));

    public int GetLength() => Content.Children.Count;
}
