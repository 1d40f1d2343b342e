namespace RackRoyal.Game.Battle;

/// <summary>Uses props in the running battle, and keeps the lists of those chosen, given and shown for a level.</summary>
public static class PropSystem
{
    /// <summary>The configuration id of each type of prop.</summary>
    public static readonly IReadOnlyDictionary<PropType, int> PROP_DEFAULT_CONFIG = new Dictionary<PropType, int>
    {
        [PropType.HP] = 1,
        [PropType.HAND] = 2,
        [PropType.AIM_LINE] = 3,
        [PropType.FREE_BALL] = 4,
        [PropType.EXTENDSION_LINE] = 5,
    };

    static readonly Dictionary<PropType, Func<PropBase>> propTypes = new()
    {
        [PropType.HP] = () => new PropAddHp(),
        [PropType.HAND] = () => new PropHand(),
        [PropType.AIM_LINE] = () => new PropAimLine(),
        [PropType.FREE_BALL] = () => new PropFreeWhiteBall(),
        [PropType.EXTENDSION_LINE] = () => new PropExtensionLine(),
    };

    /// <summary>A prop's effect has come into place.</summary>
    public static event Action<PropType> ON_PROP_USE
    {
        add => Own.Used += value;
        remove => Own.Used -= value;
    }

    public static event Action<PropType> ON_PROP_DISPOSE
    {
        add => Own.Disposed += value;
        remove => Own.Disposed -= value;
    }

    /// <summary>The types on the battle's prop bar.</summary>
    public static List<PropType> levelActiveList => Own.Bar;

    /// <summary>The types to be used when the next battle starts.</summary>
    public static List<PropType> levelStartUseList => Own.Chosen;

    /// <summary>The types given with the level, which join the chosen ones as it starts.</summary>
    public static List<PropType> levelGiftList => Own.Gifts;

    /// <summary>The types used in the present round.</summary>
    public static List<PropType> roundPropList => Own.UsedInRound;

    static State Own => App.State<State>();

    static BattleLogicBase battle => Own.Battle ?? throw new InvalidOperationException("No battle has started.");

    static List<PropBase> activeProps => Own.Active;

    public static void Initialize(BattleLogicBase battle) => (Own.Battle, Own.Active) = (battle, []);

    public static void Dispose()
    {
        // Each prop takes itself off the list.
        for (var i = activeProps.Count - 1; i >= 0; i--)
            activeProps[i].Dispose();
    }

    /// <summary>Uses the level's starting props, each as soon as the effect of the one before is in place.</summary>
    public static async Task OnBattleStart()
    {
        ReAddGiftPropToLevelStart();
        try
        {
            foreach (var type in levelStartUseList.ToList())
                await Use(GetDefaultConfig(type), UsePropChannel.LEVEL_START_GIFT);
        }
        finally
        {
            ClearLevelStartUseList();
        }
    }

    public static void OnRoundEnd() => ClearRoundPropList();

    public static void OnGoHome()
    {
        ClearGiftProp();
        ClearLevelPropActiveList();
    }

    public static PropConfigModel GetDefaultConfig(PropType type) =>
        PropConfigAccessor.INSTANCE.GetConfig(PROP_DEFAULT_CONFIG[type])
        ?? throw new KeyNotFoundException($"The prop {type} has no configuration.");

    public static PropUseResultEnum CheckCanUse(PropType type) => type switch
    {
        PropType.HP or PropType.HAND => PropUseResultEnum.SUCCESS,
        PropType.EXTENDSION_LINE => PropUseResultEnum.PROP_EFFECTED,
        PropType.AIM_LINE or PropType.FREE_BALL when CheckPropEffecting(type) => PropUseResultEnum.PROP_EFFECTED,
        PropType.AIM_LINE when ShotPredictSystem.predictMode != PredictMode.RealSimulate => PropUseResultEnum.SUCCESS,
        PropType.FREE_BALL when !battle.physicScene.cueController.moveAble => PropUseResultEnum.SUCCESS,
        _ => PropUseResultEnum.CAN_NOT_USE,
    };

    public static bool CheckPropEffecting(PropType type) => activeProps.Exists(prop => prop.info.type == type);

    /// <summary>Uses a prop. Asking <see cref="CheckCanUse"/> and taking it from the inventory are the caller's business.</summary>
    public static async Task Use(PropConfigModel config, UsePropChannel channel, PropListener? listener = null)
    {
        var prop = propTypes[config.type]();
        listener ??= new PropListener();
        listener.onDispose += OnPropDispose;
        listener.onUseProcessEnd += _ => Own.Used?.Invoke(config.type);
        activeProps.Add(prop);
        await prop.Use(battle, config, listener, channel);
        EventManager.INSTANCE.LogPropUse(config.type, 1);
        AddPropToRoundList(config.type);
    }

    /// <summary>False if the type was chosen already.</summary>
    public static bool AddPropToLevelStart(PropType type)
    {
        if (CheckLevelStartHadProp(type))
            return false;

        levelStartUseList.Add(type);
        return true;
    }

    public static bool RemovePropFromLevelStart(PropType type) => levelStartUseList.Remove(type);

    public static bool CheckLevelStartHadProp(PropType type) => levelStartUseList.Contains(type);

    public static void InitLevelPropActiveList(IEnumerable<PropType> types) => Own.Bar = [.. types];

    public static void AddLevelPropActiveList(PropType type) => levelActiveList.Add(type);

    public static void RefreshGiftProp(List<PropType> types) => Own.Gifts = types;

    public static void ReAddGiftPropToLevelStart() => levelGiftList.ForEach(type => AddPropToLevelStart(type));

    public static void ClearLevelStartUseList()
    {
        Own.Chosen = [];
        DataBase.Battle.ClearUnUsedPropList();
    }

    public static void ClearGiftProp() => Own.Gifts = [];

    public static void ClearLevelPropActiveList() => Own.Bar = [];

    public static void ClearRoundPropList() => Own.UsedInRound = [];

    public static void AddPropToRoundList(PropType type) => roundPropList.Add(type);

    static void OnPropDispose(PropBase prop)
    {
        activeProps.Remove(prop);
        Own.Disposed?.Invoke(prop.info.type);
    }

    sealed class State
    {
        public BattleLogicBase? Battle;
        public List<PropBase> Active = [];
        public List<PropType> Bar = [];
        public List<PropType> Chosen = [];
        public List<PropType> Gifts = [];
        public List<PropType> UsedInRound = [];
        public Action<PropType>? Used;
        public Action<PropType>? Disposed;
    }
}
