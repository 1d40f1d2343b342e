namespace RackRoyal.Game.UI.Home;

/// <summary>The play button alone, below the table, for a player who wants to see the layout first.</summary>
public sealed class LuckyShotFreeBottomPopView() : LuckyShotOffer(ViewId.LuckyShotFreeBottomPopView)
{
    public Image RvImage = null!;

    protected override void OnOpen()
    {
        base.OnOpen();
        RvImage.Shown(!IsFree);

        // Under the table, as the fine-aim wheel that it stands in for.
        var button = Node.Find(Dialog.RootName)!;
        button.WorldPosition = button.WorldPosition with { X = CameraManager.TableMiddleX };
    }

    [Template(nameof(LuckyShotFreeBottomPopView))]
    static SceneObject Build(LuckyShotFreeBottomPopView view)
    {
        var play = Buttons.Captioned(Tone.Green, "Play", view.OnPlayClick, 340, 88, view.RvImage = Icons.Kit("video", 50));
        return Tree.Group("", Tree.Group(Dialog.RootName, play).At(Anchor.Bottom, 0, 66)).Stretched();
    }
}
