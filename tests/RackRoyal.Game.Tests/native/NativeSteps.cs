namespace RackRoyal.Game.Tests.Native;

/// <summary>Steps for tests of the native side.</summary>
static class NativeSteps
{
    extension(TestGame game)
    {
        /// <summary>Starts the native side as the launcher would, and waits for the first advertisements to load.</summary>
        public void StartNative()
        {
            game.Await(NativeMgr.Init());
            game.RunUntilAnswered(() => AdMgr.INSTANCE.IsLoad(AdPlace.REWARD_AD_GOLD_VIEW));
            game.Step();
        }

        /// <summary>Sends a message as the kit would, and lets it arrive.</summary>
        public void Deliver(string message)
        {
            NativeBridge.Send(game.Host.Game, "NativeReceiver", "OnNativeCallBack", message);
            game.Step();
        }
    }

    /// <summary>Collects from now on what happens to the advertisements of one placement, their loading apart.</summary>
    public static List<AdEventType> Follow(string placeId)
    {
        List<AdEventType> heard = [];
        AdMgr.AddListener(AdType.NONE, callBack =>
        {
            if (callBack.adPlaceId == placeId && callBack.eventType != AdEventType.ON_AD_LOADED)
                heard.Add(callBack.eventType);
        });
        return heard;
    }
}
