namespace RackRoyal.Game.UI.Home;

/// <summary>Makes the button on its object open a screen.</summary>
public class OpenViewBtn : Component
{
    const float RestSeconds = 0.25f;

    public bool canOpenView = true;
    public Button? btn;

    public event Action? onClick;

    public virtual ViewId OpenViewId => ViewId.Undefined;

    public virtual ViewModel? OpenViewModel => null;

    public virtual void Init() => DoInit();

    public void DoInit()
    {
        btn = Node.Get<Button>();
        btn?.Clicked += OnBtnClick;
    }

    public void OnBtnClick()
    {
        if (!canOpenView)
            return;

        onClick?.Invoke();
        if (OpenViewId != ViewId.Undefined)
            UIController.Open(OpenViewId, OpenViewModel).Forget();
    }

    /// <summary>Puts <paramref name="opener"/> on a button, whose clicks are then heard and, if it has a name, reported.</summary>
    protected static T Mount<T>(T opener, Button button, ButtonName? name, ViewId screen)
        where T : OpenViewBtn
    {
        var guard = new ButtonHelper { disableTime = RestSeconds, viewName = screen };
        (guard.isReportLog, guard.buttonName) = (name is not null, name ?? default);
        button.With(opener, guard);
        return opener;
    }

    protected override void OnStart() => Init();
}
