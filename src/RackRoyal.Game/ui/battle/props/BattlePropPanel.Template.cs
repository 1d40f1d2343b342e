namespace RackRoyal.Game.UI.Battle;

public partial class BattlePropPanel
{
    const float EdgeMargin = 100;

    /// <summary>From the bar's own place to the rail beside the controls, between two pockets, where items hide no ball.</summary>
    static readonly Vector2 RightHandedOffset = new(-54, -232);

    /// <summary>An empty bar for the right hand, to be put straight under a screen.</summary>
    public static BattlePropPanel Build()
    {
        var bar = new BattlePropPanel { propItemPrefab = AssetLibrary.Get<Template>(nameof(BattlePropItem)) };
        bar.Holding(bar.itemLayout = Layout.Column(14).Pivoted(Anchor.Top)).SetOperateAreaInRight();
        return bar;
    }

    void SetSide(bool isLeftHanded)
    {
        _isLeftHanded = isLeftHanded;
        this.At(isLeftHanded ? Anchor.TopLeft : Anchor.TopRight, isLeftHanded ? EdgeMargin : -EdgeMargin, 0);
        layoutShowAnchorPos = RightHandedOffset * new Vector2(isLeftHanded ? -1 : 1, 1);
        Slide(_isShown, animated: false);
    }
}
