/*
 * Shows a normal level's number and stars, and starts its battle when tapped, with no pop-up in
 * between. Build makes the button, and Init must follow before it is used, since the model and the
 * height that the map scrolls by are set there. Later changes of state go through ShowState, which
 * keeps the number's colour in step with the face.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The button of a normal level, which starts it.</summary>
public sealed class LevelItem : MapButton
{
    static readonly SKColor LockedNumber = (SKColor)new SKColorF(0.52f, 0.52f, 0.52f, 0.4f);
    static readonly SKColor OpenNumber = (SKColor)new SKColorF(1, 0.91f, 0.7f);

    public Label LevelText = null!;

    /// <summary>
    /// Taken once in Init, so the button must already be in its place on the page by then.
    /// </summary>
    float _y;

    public static LevelItem Build()
    {
        var item = new LevelItem { LevelText = Labels.Text("", Theme.Outlined(38), 66).At(0, 2) };
        item.Dress(88, Tone.Blue, stars: 3, item.LevelText);
        return item;
    }

    public void Init(MapLevelModel model)
    {
        (_model, _y) = (model, Node.Position.Y);
        SetLevelBtnState(model);
        SetStarsAndCrownShow(model);
    }

    public float GetY() => _y;

    public override void SetLevelBtnState(MapLevelModel model)
    {
        base.SetLevelBtnState(model);
        LevelText.Text = Invariant($"{model.LevelIndex}");
    }

    public void SetStarsAndCrownShow(MapLevelModel model) => ShowStars(model, Progress.LastSettlementLevelIndex);

    /// <summary>
    /// Lights all the stars together and yields nothing, so a caller stepping through it goes on
    /// without a pause.
    /// </summary>
    public IEnumerable<Resume> PlayStarAndCrownAnim()
    {
        if (Progress.GetMapLevelRecordByLevelIndex(_model.LevelIndex) is not { } record)
            yield break;

        LightStars(record.Stars);
        Stars.PunchScale(0.3f, 0.45f);
    }

    public void UnlockLevel()
    {
        Log.Debug($">>> LevelItem >> UnlockLevel > Type:{_model.Type}");
        // A level that is already open is left alone, so the saved progress is not advanced again.
        if (_model.Type != LevelUnlockType.Lock)
            return;

        Progress.UpdateUnlockData();
        PlayUnlock();
    }

    public Task GoBattle() => StartBattle();

    protected override void ReportTap() => LogTap("Level");

    protected override Task Enter() => GoBattle();

    protected override void ShowState(LevelUnlockType state)
    {
        base.ShowState(state);
        LevelText.Colour = state == LevelUnlockType.Lock ? LockedNumber : OpenNumber;
    }
}
