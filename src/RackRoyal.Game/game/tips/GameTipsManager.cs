namespace RackRoyal.Game.Flow;

/// <summary>Composes the game's short messages and floating numbers: what each says, where it stands and how long it stays.</summary>
public sealed partial class GameTipsManager
{
    const float ShortIdle = 1;
    const float LongIdle = 3;
    const float NumberRest = 0.5f;
    const float DamageIdle = 5;

    static readonly Vector2 High = new(0, 1);
    static readonly Vector2 Low = new(0, -0.5f);
    static readonly SKColor Gain = (SKColor)new SKColorF(0.39f, 0.71f, 0.26f);

    static readonly Dictionary<FoulState, string> foulTips = new()
    {
        [FoulState.PocketWhiteBall] = LocalizeConstant.pocket_white_ball,
        [FoulState.WrongFirstHitBall] = LocalizeConstant.wrong_first_hit_ball,
        [FoulState.WrongCallPocket] = LocalizeConstant.wrong_call_pocket,
    };

    public static GameTipsManager INSTANCE => App.State<GameTipsManager>();

    // A plate stands over the table, which lies to one side of the screen's middle, away from the controls. A band crosses the whole
    // screen, so its text stands in the middle of the screen, which is the middle of the band.
    static Vector2 OverTable => High with { X = CameraManager.TableMiddleX };

    static Vector2 LowOverTable => Low with { X = CameraManager.TableMiddleX };

    public void ShowBattleFoulTips(FoulState foulState)
    {
        if (foulTips.TryGetValue(foulState, out var term))
            Toast(new() { text = term, fillWidth = true }, High, ShortIdle);
    }

    public void ShowBallEnumTips(BallEnum ballEnum) => Toast(
        new() { text = ballEnum == BallEnum.Solid ? LocalizeConstant.you_are_solids : LocalizeConstant.you_are_stripes, fillWidth = true },
        High,
        ShortIdle);

    public void ShowPropUseResultTips(PropType propType, PropUseResultEnum useResult)
    {
        var term = useResult == PropUseResultEnum.PROP_EFFECTED ? LocalizeConstant.is_using : LocalizeConstant.can_not_use;
        if (useResult != PropUseResultEnum.SUCCESS)
            Toast(new() { text = term, bgSprite = Plate(), fontSize = 30 }, OverTable, ShortIdle);
    }

    public void ShowCallPocketTips() => Toast(
        new() { text = LocalizeConstant.please_call_pocket, bgSprite = Plate(), bgScale = 0.8f, fontSize = 36, autoHide = false },
        OverTable,
        ShortIdle);

    public void ShowCommonTips(string str, bool needLocalize) =>
        Toast(new() { text = str, textCountToWarp = 20 }, Low, LongIdle, needLocalize);

    public void ShowPropIsLockTips() => Toast(new() { text = LocalizeConstant.prop_is_lock, fillWidth = true }, Low, LongIdle);

    public void ShowAdFailedTips(bool isCompensation)
    {
        if (isCompensation)
            UIController.Open(ViewId.AdFailPop).Forget();
        else
            Toast(new() { text = LocalizeConstant.ad_fail_des2, bgSprite = Plate(), bgScale = 0.8f, fontSize = 36 }, High, LongIdle);
    }

    /// <summary>
    /// Says whether the player's progress is being saved. It waits for any other toast to go, so that it is always seen, and it stands
    /// on the table, clear of the power slider at either side, which the player may be pulling as it shows.
    /// </summary>
    public async Task ShowSavingTips(string term)
    {
        await Wait.Until(() => !UIController.IsOpen(ViewId.GameToast));
        await Open(new() { text = term, bgSprite = Plate(), fontSize = 30 }, LowOverTable, LongIdle);
    }

    /// <summary>
    /// Says which part of the player's progress could not be read and starts afresh, and whether the damaged file was kept. Like the
    /// saving notice it waits for any other toast, and stands on the table; it stays long enough to be read.
    /// </summary>
    public async Task ShowDamagedSaveTips(Tables table, bool kept)
    {
        var what = Localiser.Translate($"{LocalizeConstant.save_damaged}_{table}");
        var text = kept ? Localiser.Translate(LocalizeConstant.save_damaged_kept, new Dictionary<string, string> { ["what"] = what })
            : what;
        await Wait.Until(() => !UIController.IsOpen(ViewId.GameToast));
        await Open(new() { text = text, bgSprite = Plate(), fontSize = 30 }, LowOverTable, DamageIdle, needLocalize: false);
    }

    public void ShowNumTips(int showNum, Vector2 startPos, INode? parent) => Number("EnergyNumTips", showNum, startPos, parent, tip =>
    {
        tip.ChangeMainColor(showNum > 0 ? Gain : SKColors.Red);
        tip.PlayJumpAni(startPos, 0.5f, NumberRest, 0.1f);
    }).Forget();

    public void ShowCoinNumTips(int showNum, Vector2 startPos, Vector2 targetPos, INode? parent) =>
        Number(
            "CoinNumTips", showNum, startPos, parent, tip => tip.PlayMoveAni(targetPos, Vector2.Distance(startPos, targetPos), NumberRest))
            .Forget();

    static Sprite Plate() => AssetLibrary.Get<Sprite>(GameToastHelper.GetBgAddress(1));

    static void Toast(GameToastModel model, Vector2 place, float idleTime, bool needLocalize = true) =>
        Open(model, place, idleTime, needLocalize).Forget();

    static Task<int> Open(GameToastModel model, Vector2 place, float idleTime, bool needLocalize = true)
    {
        model.needLocalize = needLocalize;
        model.SetMoveToTargetPos(place, place, idleTime, Ease.OutSine);
        return UIController.Open(ViewId.GameToast, model);
    }

    static async Task Number(string template, int number, Vector2 position, INode? parent, Action<NumTips> play)
    {
        parent ??= UIRoot.Instance.effectLayer;
        if (number == 0 || (await AssetLibrary.InstantiateAsync(template, parent))?.Get<NumTips>() is not { } tip)
            return;

        tip.Node.WorldPosition = position;
        tip.Init(number, true);
        play(tip);
    }
}
