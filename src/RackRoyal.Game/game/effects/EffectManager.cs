/*
 * Animates rewards in three ways. Particle streams are instantiated for one burst, live for a
 * fixed time and are then destroyed. Coin showers borrow coins from the pool, send them through
 * BeizerFly and give them back once the flight has completed. Prop icons are borrowed too, and
 * jump to their target in PlayNormalFx. Coins and streams hang on the UI root's effect layer,
 * while prop icons go under the parent that the caller passes.
 */
namespace RackRoyal.Game.Flow;

/// <summary>Flies rewards from where they were won to where they are counted. All points are in the UI's world.</summary>
public static class EffectManager
{
    const string FlyCoinKey = "FlyCoinItem";
    const float SecondsPerUnit = 0.12f;
    const float CoinScale = 0.8f;

    static SceneObject Layer => UIRoot.Instance.effectLayer;

    public static Task PlayCoinFx(Vector2 position, Vector2 targetPos, int count) =>
        PlayStream("FX_CoinFly", position, targetPos, count, 1.5f);

    public static Task PlayEnergyFx(Vector2 startPos, Vector2 targetPos, int count, float seconds = 1) =>
        PlayStream("FX_EnergyFly", startPos, targetPos, count, seconds);

    /// <summary>A shower of coins that land together; a negative <paramref name="aniTime"/> takes the time from the distance.</summary>
    /// <remarks>
    /// <paramref name="firstArriveCall"/> runs exactly once whatever happens to the flight, even if the game quits, so it may pay a reward.
    /// </remarks>
    public static async Task PlayManyCoinFx(
        Vector2 position,
        Vector2 targetPos,
        int count,
        float aniTime = -1,
        Action? firstArriveCall = null,
        Action<int>? everyArriveCall = null,
        Action? endCall = null)
    {
        // Two paths lead to the callback: the flight calls Pay on landing, and destroying the node
        // in the finally block calls it again. Pay forgets the callback before running it, so the
        // second call does nothing.
        var arrival = new PendingReward(firstArriveCall);
        Layer.Holding(arrival);
        try
        {
            List<SceneObject> coins = [];
            while (coins.Count < count)
            {
                coins.Add((await PoolManager.Default.Retain(FlyCoinKey)).Hidden());
                Layer.Holding(coins[^1]);
            }

            // A distance of 5 units takes 5 * 0.12 = 0.6 seconds. An aniTime of 0 counts as given.
            var seconds = aniTime < 0 ? Vector2.Distance(position, targetPos) * SecondsPerUnit : aniTime;
            var midway = (position + targetPos) / 2;
            await BeizerFly(coins, position, midway, targetPos, seconds, CoinScale, arrival.Pay, everyArriveCall, endCall);
            coins.ForEach(coin => PoolManager.Default.Release(FlyCoinKey, coin.Hidden()));
        }
        finally
        {
            // Pays now if the landing did not, as when an exception cut the flight short or a
            // count of 0 left no coin to arrive.
            arrival.Node.Destroy();
        }
    }

    /// <summary>Pops each object out around a point, and flies it along a curve to the end; all arrive together.</summary>
    public static Sequence BeizerFly(
        IReadOnlyList<SceneObject> goList,
        Vector2 beginPos,
        Vector2 controlPos,
        Vector2 endPos,
        float flyTime,
        float scale,
        Action? firstArriveCall,
        Action<int>? everyArriveCall,
        Action? endCall,
        float punchScale = 0,
        Ease moveEase = Ease.OutQuad,
        bool isOffset = true)
    {
        var random = Chance.Effects;
        var flight = Tween.Sequence(null).Wait(flyTime);
        foreach (var flyer in goList)
        {
            flyer.Scaled(0.3f * scale).Shown().WorldPosition = beginPos;
            var popOut = beginPos + (isOffset ? new Vector2(random.Between(-2, 2), random.Between(-1.5f, 1.5f)) * scale : Vector2.Zero);
            var curve = BezierUtils.GetBeizerList(popOut.XY0, controlPos.XY0, endPos.XY0, random.Next(10, 21));
            // Each flyer spends its own share of the time popping out and the rest on the curve,
            // so that all end together: with a flyTime of 1 and a popTime of 0.4, the curve starts
            // at 0.4 and takes 0.6.
            var popTime = random.Between(0.3f, 0.55f) * flyTime;
            flight.Insert(0, flyer.MoveWorldTo(popOut, popTime).Eased(Ease.OutSine))
                .Insert(0, flyer.ScaleTo(scale, popTime).Eased(Ease.OutSine))
                .Insert(popTime, flyer.MoveAlong([.. curve.Select(point => point.XY)], flyTime - popTime).Eased(moveEase))
                .Insert(popTime, flyer.PunchScale(punchScale, flyTime - popTime, swings: 1));
        }

        flight.OnComplete(() =>
        {
            // An empty list skips the first-arrival call but still reaches endCall.
            if (goList.Count > 0)
                firstArriveCall?.Invoke();
            for (var i = 0; i < goList.Count; i++)
                everyArriveCall?.Invoke(i);
            endCall?.Invoke();
        });
        return flight;
    }

    /// <summary>Pops an icon up, and jumps it to a point.</summary>
    public static async Task PlayNormalFx(SceneObject fx, Vector2 position, Vector2 targetPos)
    {
        // A pooled icon keeps the state its last flight left it in, so opacity, size and place are
        // set anew.
        fx.Faded(1).Scaled(0).Shown().WorldPosition = position;
        await Tween.Sequence(fx)
            .Then(fx.ScaleTo(0.7f, 0.25f).Eased(Ease.OutSine))
            .Wait(0.25f)
            .Then(fx.JumpTo(targetPos, 1, 0.75f).Eased(Ease.OutSine));
        fx.Hidden();
    }

    public static Task PlayHeartFx(INode uiTran, Vector2 position, Vector2 targetPos) =>
        PlayPooled("FX_PropUse_AddHp", uiTran, position, targetPos);

    public static Task PlayLineUseFx(INode uiTran, Vector2 position, Vector2 targetPos) =>
        PlayPooled("FX_PropUse_ExtendLine", uiTran, position, targetPos);

    public static Task PlayPoolItemLineFx(INode uiTran, Vector2 position, Vector2 targetPos) =>
        PlayPooled("FX_PropUse_PoolItemLine", uiTran, position, targetPos);

    public static Task PlayRollBackFx(INode uiTran, Vector2 position, Vector2 targetPos) =>
        PlayPooled("FX_PropUse_RollBack", uiTran, position, targetPos);

    static async Task PlayPooled(string key, INode parent, Vector2 position, Vector2 targetPos)
    {
        var fx = await PoolManager.Default.Retain(key);
        // The parent is set before PlayNormalFx gives the icon its world position, so the change
        // of parent cannot shift it afterwards.
        fx.SetParent(parent);
        await PlayNormalFx(fx, position, targetPos);
        PoolManager.Default.Release(key, fx);
    }

    static async Task PlayStream(string key, Vector2 from, Vector2 to, int count, float seconds)
    {
        var stream = await AssetLibrary.InstantiateAsync(key, Layer) ?? throw new KeyNotFoundException($"The effect {key} is missing.");
        stream.Get<ParticleFlyToTarget>()!.burst(count, from, to);
        // The burst itself is not awaited, so the seconds must cover the whole flight: the stream
        // is destroyed when they are over.
        await Wait.Seconds(seconds);
        stream.Destroy();
    }

    [Template(FlyCoinKey)]
    static Image BuildCoin() => Icons.Coin(76);
}
