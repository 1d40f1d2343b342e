namespace RackRoyal.Game.UI.Home;

/// <summary>A league's item on the map, which shows its content only while it or one of its borders is in view.</summary>
public abstract class ViewVisibilityCheckBase : VisibilityNotifier
{
    /// <summary>The width of every item.</summary>
    public const float Width = 750;

    public MapItemBorderCheck? TopBorder;
    public MapItemBorderCheck? BottomBorder;

    bool _isVisiable;
    bool _topVisiable;
    bool _bottomVisiable;

    public int LeagueIndex => _leagueModel.LeagueIndex;

    protected static BattleTable Progress => DataBase.Battle;

    protected MapLeagueModel _leagueModel { get; private set; } = null!;

    /// <summary>Puts the item on top of those already on the map.</summary>
    public void Init(INode parent, Vector2 position, MapLeagueModel leagueModel)
    {
        _leagueModel = leagueModel;
        Node.Shown().Scaled(1).SetParent(parent);
        (Node.LocalPosition, Node.SiblingIndex) = (position, 0);
        OnPlaced();
    }

    public void CheckLeagueVisiable() => SetViewShow(_isVisiable || _topVisiable || _bottomVisiable);

    public abstract void SetViewShow(bool isShow);

    protected abstract void OnPlaced();

    protected override void OnStart()
    {
        TopBorder?.Init(inView => Note(ref _topVisiable, inView));
        BottomBorder?.Init(inView => Note(ref _bottomVisiable, inView));
    }

    protected override void OnVisibilityChanged(bool inView) => Note(ref _isVisiable, inView);

    void Note(ref bool part, bool inView)
    {
        part = inView;
        CheckLeagueVisiable();
    }
}
