namespace RackRoyal.Game.UI.Battle;

/// <summary>One message laid over the game: it fades in, stays and goes, and takes no touches.</summary>
public class GameToast : ViewComp
{
    const float TextWidth = 580;

    // A plate of its own, such as a ribbon, hangs past its box. Its lines are short enough for the plate and its tails to lie within the
    // table's frame, clear of the controls at its sides; a longer text takes a second line.
    const float PlateTextWidth = 390;

    Label msgText = null!;
    Image bgRect = null!;

    protected Layout node { get; private set; } = null!;

    protected GameToastModel model { get; private set; } = null!;

    /// <summary>Shows the toast without the view framework.</summary>
    public void DoInit(GameToastModel toastModel)
    {
        model = toastModel;
        UIInit();
        DoAni();
    }

    public void Hide() => Close();

    /// <summary>The text on its background.</summary>
    protected static Layout BuildLine(GameToast toast) => toast.node = Layout.Row(
        0,
        toast.bgRect = new Image(Shapes.Plaque()).Stretched(),
        toast.msgText = Labels.Text("", Theme.Outlined(35), TextWidth)).Padded(46, 28);

    protected override void OnOpen()
    {
        if (ViewModel is GameToastModel toastModel)
            DoInit(toastModel);
        else
            Hide();
    }

    protected virtual void DoAni()
    {
        node.Node.WorldPosition = model.startPos;
        var life = Tween.Sequence(this)
            .Then(FadeIn())
            .Then(node.MoveWorldTo(model.targetPos, model.moveTime).Eased(model.moveAniEase))
            .Wait(model.idleTime);
        if (model.autoHide)
            life.Then(FadeOut());
        life.OnComplete(Hide);
    }

    protected Tween FadeIn() => this.FadeTo(1, model.fadeAppearTime).Eased(model.fadeAniEase);

    protected Tween FadeOut() => this.FadeTo(0, model.fadeHideTime).Eased(model.fadeAniEase);

    [Template(nameof(GameToast), "Battle")]
    static SceneObject Build(GameToast toast) => Tree.Group("", BuildLine(toast)).Stretched().Faded(0);

    void UIInit()
    {
        msgText.Style = msgText.Style with { Size = model.fontSize };
        if (model.needLocalize)
            msgText.Term = model.text;
        else
            msgText.Text = model.text;

        // A band across the screen reaches well past both edges, wherever the toast stands; the toast spans its canvas, whose units
        // are the band's.
        if (model.fillWidth)
            node.Padding = node.Padding with { X = Node.Rect.Width * 0.6f };
        if (model.bgSprite is not null)
        {
            bgRect.Sprite = model.bgSprite;
            msgText.Wraps = true;
            msgText.Sized(PlateTextWidth, 0);
        }

        if (model.bgScale > 0)
            node.Padding *= model.bgScale;
        node.Rebuild();
    }
}
