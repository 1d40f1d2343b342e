namespace RackRoyal.Game.UI.Battle;

/// <summary>Turns a click of the button on its object into a virtual call.</summary>
public class CommonButton : Component
{
    public bool canClick;

    protected override void OnCreate()
    {
        if (canClick && Node.Get<Button>() is { } button)
            button.Clicked += OnButtonClick;
    }

    protected virtual void OnButtonClick()
    {
    }
}
