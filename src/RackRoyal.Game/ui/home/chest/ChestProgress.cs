namespace RackRoyal.Game.UI.Home;

/// <summary>The bar that fills towards a chest; a tap tells what the chest is.</summary>
public sealed class ChestProgress : Component
{
    public Image ProgressImage = null!;
    public Label ProgressText = null!;
    public ParticleEmitter LightPs = null!;
    public ChestType ChestType;

    int _maxValue;

    /// <summary>A bar 370 units wide, with the chest on its right end.</summary>
    public static ChestProgress Build(ChestType type)
    {
        var bar = new ChestProgress { ChestType = type, LightPs = Glows.Twinkles(16, 26).Hidden() };
        bar.ProgressImage = new Image(Shapes.Filling(Tone.Orange)) { FillAmount = 0 }.Stretched(4).Holding(bar.LightPs);
        return bar.With(new Button(bar.OnClick)).Sized(370, 64).Holding(
            Pills.Blank(316, 38).At(-27, 0).Holding(bar.ProgressImage, bar.ProgressText = Labels.Text("", Theme.Outlined(23), 200)),
            Icons.Of(ChestArt.Closed(type), 92).At(146, 10));
    }

    public void Init(int initValue, int maxValue)
    {
        _maxValue = maxValue;
        ProgressText.Text = initValue == maxValue ? "0/0" : Count(initValue);
        ProgressImage.FillAmount = initValue == maxValue ? 0 : Share(initValue);
    }

    /// <summary>Slides to a value, and tells <paramref name="complete"/> whether the bar is then full.</summary>
    public void UpdateProgress(int currentValue, Action<bool>? complete)
    {
        var share = Share(currentValue);
        ProgressText.Text = Count(currentValue);
        ProgressImage.FillTo(share, 0.2f).OnComplete(() =>
        {
            LightPs.Shown().At(ProgressImage.Node.Rect.Width * (share - 0.5f), LightPs.Node.Position.Y);
            complete?.Invoke(share >= 1);
        });
    }

    public void OnClick() =>
        UIController.Open(ViewId.ChestInfoPopView, new ChestInfoViewModel { chestType = ChestType, maxValue = _maxValue }).Forget();

    float Share(int value) => value >= _maxValue ? 1 : (float)value / _maxValue;

    string Count(int value) => Invariant($"{value}/{_maxValue}");
}
