namespace RackRoyal.Game.UI.Battle;

/// <summary>What every battle screen does with its power slider and its fine-aim wheel.</summary>
public static class ShotControls
{
    /// <summary>Slides both in and lets them be used, or locks them and slides them out.</summary>
    public static void Offer(PowerSlider slider, DegreeRotate wheel, bool offered)
    {
        slider.intracable = wheel.intracable = offered;
        if (offered)
        {
            slider.Show();
            wheel.Show();
        }
        else
        {
            slider.Hide();
            wheel.Hide();
        }
    }
}
