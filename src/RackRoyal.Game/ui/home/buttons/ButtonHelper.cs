namespace RackRoyal.Game.UI.Home;

/// <summary>
/// Sounds and reports the clicks of the button on its object, and rests the button after each. It hears only the clicks that the
/// button takes, so that a tap on a button that has not settled is neither heard nor counted.
/// </summary>
public sealed class ButtonHelper : Component
{
    const int Unlimited = -1;

    public float disableTime = 1;

    /// <summary>The clicks after which the button stays off.</summary>
    public int clickTimes = Unlimited;
    public bool isReportLog = true;
    public ButtonName buttonName;
    public ViewId viewName;

    Button? button;
    int currentClickTimes;

    public void OnClick()
    {
        if (button is not { Interactable: true })
            return;

        currentClickTimes++;
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
        if (isReportLog)
            EventManager.INSTANCE.LogButtonClick(ButtonPlace.GetButtonName(buttonName), viewName);
        button.Interactable = false;
        if (clickTimes == Unlimited || currentClickTimes < clickTimes)
            Tween.After(this, disableTime, Reset);
    }

    public void Reset()
    {
        if (button is { IsDestroyed: false })
            button.Interactable = true;
    }

    protected override void OnStart()
    {
        button = Node.Get<Button>();
        button?.Clicked += OnClick;
    }
}
