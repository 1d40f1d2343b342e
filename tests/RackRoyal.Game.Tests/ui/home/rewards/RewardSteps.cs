namespace RackRoyal.Game.Tests.Rewards;

/// <summary>Steps for tests of the screens that give things away.</summary>
static class RewardSteps
{
    extension(TestGame game)
    {
        public int Coins => game.CountOf(ItemType.COIN, 0);

        /// <summary>The game at its first shot, for a player who will not be asked to rate it.</summary>
        public static TestGame AtTable(bool redPacket = false, Action<TestGame>? prepare = null, Vector2? screen = null)
        {
            var launched = TestGame.Launch(configure: options => screen is { } size ? options with { ScreenSize = size } : options);
            DataBase.Common.DoRefreshFiveStarState(5);
            prepare?.Invoke(launched);
            if (redPacket)
            {
                DataBase.Common.DoOpenRedPacket();
                DataBase.Common.GetFirstCoins();
            }

            if (redPacket || prepare is not null)
                launched.Restart();
            launched.WaitForAdsAndTurn();
            return launched;
        }

        public int CountOf(ItemType type, int id) => DataBase.Item.GetItemCount(type, id);

        public void WaitForAdsAndTurn()
        {
            game.RunUntilAnswered(() => AdMgr.INSTANCE.IsLoad(AdPlace.REWARD_AD_GOLD_VIEW));
            game.WaitForTurn();
        }

        /// <summary>Taps the first <typeparamref name="T"/> on screen, and lets what it opens grow to its size.</summary>
        public void Press<T>()
            where T : Component
        {
            game.Tap(Stage.Find<T>()!);
            game.Run(0.4);
        }

        public void Press(string text)
        {
            game.Tap(text);
            game.Run(0.4);
        }

        public void TapClose() =>
            game.Tap(UIRoot.Instance.popupLayer.Children.Select(popup => popup.Find("Close")).Last(close => close is not null)!);

        public void Show(ViewId screen, ViewModel? model = null)
        {
            game.Await(UIController.Open(screen, model));
            game.Run(0.3);
        }

        public void WaitFor(ViewId screen)
        {
            game.RunUntil(() => UIController.IsOpen(screen), seconds: 40);
            game.Run(0.3);
        }

        /// <summary>The number in the topmost text that starts with a plus: the amount on offer.</summary>
        public int AmountOnOffer =>
            int.Parse(game.Texts.Last(text => text.StartsWith('+'))[1..], System.Globalization.CultureInfo.InvariantCulture);
    }
}
