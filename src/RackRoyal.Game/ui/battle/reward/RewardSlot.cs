/*
 * Draws a multiplier from a weighted list and scrolls the reel to it. Init assigns the two cells
 * and InitRandomList fills the list; both must come before PlaySlot. Play works out how many steps
 * lead from the present ratio to the drawn one, and Step moves the cells and swaps their roles.
 * The final ratio goes to the callback and is where the next play starts.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The multiplier reel. Two cells leapfrog through a window, counting upwards, and stop on the ratio drawn beforehand.</summary>
public sealed class RewardSlot : Component
{
    const float CellHeight = 230;
    const int Ratios = 10;
    const int OvershootAbove = 70;

    public Label[] RatioRects = [];
    public List<int> randomList = [];

    /// <summary>Where the reel stands. Before the first play it stands two steps short of ×1.</summary>
    int targetRatio = Ratios - 1;
    Label _inWindow = null!;
    Label _below = null!;
    SoundChannel? fxPlayer;

    public static RewardSlot Build()
    {
        static Label Cell(string text) => Labels.Text(text, new TextStyle(128, Tone.Red.Light, Tone.Red.Lip), 290);

        var slot = new RewardSlot { RatioRects = [Cell("× ?"), Cell(Caption(Ratios)).At(0, -CellHeight)] };
        return slot.With(new Mask()).Sized(310, CellHeight - 20).Holding(slot.RatioRects);
    }

    public void Init() => (_inWindow, _below) = (RatioRects[0], RatioRects[1]);

    public void InitRandomList(bool isAd)
    {
        var tuning = Config.GetDefConfModel();
        // A spin won by an advertisement has its own rates if they are set, else the ordinary
        // ones. With no rates at all each entry of the table is ×1.
        var rates = isAd && !string.IsNullOrEmpty(tuning.RewardRateAd) ? tuning.RewardRateAd : tuning.RewardRate;
        randomList = (DataJson.Read<RateModel>(rates ?? "{}") ?? new()).ToTable();
    }

    public void PlaySlot(Action<int> onCompleteCallback) => Play(onCompleteCallback).Forget();

    protected override void OnDestroy() => fxPlayer?.Stop();

    static string Caption(int ratio) => FormattableString.Invariant($"× {ratio}");

    /// <summary>
    /// Counts 1 to 10 and round again: 9 gives 10, and 10 gives 1.
    /// </summary>
    static int After(int ratio) => (ratio % Ratios) + 1;

    static float StepSeconds(int step) => step switch
    {
        < 8 => 0.05f,
        < 14 => 0.1f,
        < 17 => 0.15f,
        < 19 => 0.23f,
        _ => 0.33f,
    };

    async Task Play(Action<int> onComplete)
    {
        var drawn = randomList[Chance.Game.Next(randomList.Count)];
        // About three turns, ending on the drawn ratio. From 9 to a drawn 3 takes 3 + 30 - 9 = 24
        // steps: 22 in the loop, one slower and one last.
        var steps = drawn + (3 * Ratios) - targetRatio;
        fxPlayer?.Stop();
        fxPlayer = await AudioManager.PlayAudio(ResourceManager.Audio_Reward_Settlement);

        for (var step = 0; step < steps - 2; step++)
            await Step(StepSeconds(step), CellHeight);
        await Step(0.47f, CellHeight);

        // In 30 cases out of 100 the last step runs half a cell too far and the result drifts back
        // into the window.
        if (Chance.Effects.Next(1, 101) > OvershootAbove)
        {
            await Step(1.25f, CellHeight * 1.5f);
            await _inWindow.MoveYTo(0, 1.3f).Eased(Ease.Linear);
        }
        else
        {
            await Step(0.9f, CellHeight);
        }

        fxPlayer?.Stop();
        onComplete(targetRatio);
    }

    async Task Step(float seconds, float distance)
    {
        await Tween.Value(
            this, 0, distance, seconds, y => (_inWindow.Node.Position, _below.Node.Position) = (new(0, y), new(0, y - CellHeight)))
            .Eased(Ease.Linear);
        targetRatio = After(targetRatio);
        (_inWindow, _below) = (_below, _inWindow);
        _below.At(0, -CellHeight).Text = Caption(After(targetRatio));
    }
}
