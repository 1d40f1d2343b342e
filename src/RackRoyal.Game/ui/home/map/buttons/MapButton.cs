namespace RackRoyal.Game.UI.Home;

/// <summary>A level's button on the map, which looks locked, open or played.</summary>
public abstract partial class MapButton : Component
{
    static readonly Vector2 HintReach = new(45.2f, -42.5f);

    public Image CrownImage = null!;
    public Image LevelImage = null!;
    public SceneObject Stars = null!;
    public SceneObject Effect1 = null!;
    public SceneObject Effect2 = null!;
    public SceneObject GuideTrans = null!;

    /// <summary>The unlit star and the lit one.</summary>
    public List<Sprite> StarsSprites = [];

    /// <summary>The locked face, the open one and the played one.</summary>
    public List<Sprite> LevelSprites = [];

    bool _isAutoOpen;

    public int? LevelIndex => _model?.LevelIndex;

    protected static BattleTable Progress => DataBase.Battle;

    protected MapLevelModel _model { get; set; } = null!;

    protected List<Image> _defaultStars => field ??= [.. Stars.GetAll<Image>()];

    public virtual void SetLevelBtnState(MapLevelModel model) => ShowState(model.Type);

    public void PlayGuideAnim()
    {
        var side = new Vector2(HandSide(), 1);
        GuideTrans.Shown().KillTweens();
        GuideTrans.Scale = side;
        GuideTrans.At(HintRest * side).MoveTo(HintReach * side, 0.8f).Eased(Ease.Linear).Looped(kind: LoopKind.Yoyo);
    }

    public void AutoOpen()
    {
        _isAutoOpen = true;
        OnLevelBtnClick();
    }

    public void OnLevelBtnClick()
    {
        FPSGUI.StopSaveFps();
        if (!_isAutoOpen)
            ReportTap();
        Enter().Forget();
    }

    protected abstract void ReportTap();

    // The hand swings to the lower right, unless the path puts another level's button there: then it comes from the lower left.
    float HandSide()
    {
        var others = Stage.FindAll<MapButton>().Where(other => other != this && other.Node.IsLive)
            .Select(other => new Rect(Node.ToLocal(other.Node.WorldPosition) - (other.Node.Size / 2), other.Node.Size)).ToList();
        var right = Swept(1);
        return others.Any(other => Overlap(right, other)) && !others.Any(other => Overlap(Swept(-1), other)) ? -1 : 1;
    }

    // What the hand covers between its rest and its reach, on one side, about the button's centre.
    static Rect Swept(float side)
    {
        var (left, right) = (HintRest.X - (GuideHand.Fingertip.X * HandSize), HintReach.X + ((1 - GuideHand.Fingertip.X) * HandSize));
        var (bottom, top) = (HintReach.Y - (GuideHand.Fingertip.Y * HandSize), HintRest.Y + ((1 - GuideHand.Fingertip.Y) * HandSize));
        var x = side > 0 ? left : -right;
        return new Rect(x, bottom, right - left, top - bottom);
    }

    static bool Overlap(Rect one, Rect other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;

    protected abstract Task Enter();

    protected void LogTap(string kind) =>
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.map_item_button, ViewId.HomeView, Invariant($"{kind}_{LevelIndex}"));

    protected async Task StartBattle()
    {
        var mapInfo = await GameManager.LoadLevel(_model);
        Progress.CurrentPlayLevelIndex = _model.LevelIndex;
        await GameManager.Instance.GoBattle(mapInfo, true);
    }

    protected virtual void ShowState(LevelUnlockType state)
    {
        LevelImage.Sprite = LevelSprites[Math.Min((int)state, LevelSprites.Count - 1)];
        Effect1.Active = Effect2.Active = state == LevelUnlockType.None;
        SetInteractable(state != LevelUnlockType.Lock);
    }

    protected void SetInteractable(bool interactable)
    {
        LevelImage.Node.Get<Button>()!.Interactable = interactable;

        // The face itself says when a level is closed.
        LevelImage.Node.Greyed = false;
    }

    protected void PlayUnlock()
    {
        this.Shown();
        ShowState(LevelUnlockType.None);
        LevelImage.PunchScale(0.35f, 0.5f);
        EventBus.Publish(BusEventConstant.Audio_UnlockLevel);
    }

    /// <summary>Shows the record's stars; those of a first win just settled are left unlit for their animation.</summary>
    protected bool ShowStars(MapLevelModel model, int lastSettled)
    {
        var justWon = model.LevelIndex == lastSettled && model.PlayTimes == 1;
        Stars.Active = justWon || model.Type > LevelUnlockType.None;
        LightStars(justWon ? 0 : model.Stars);
        return !justWon;
    }

    protected void LightStars(int count)
    {
        foreach (var (index, star) in _defaultStars.Index())
            star.Sprite = StarsSprites[index < count ? 1 : 0];
    }
}
