namespace RackRoyal.Game.Tests;

/// <summary>Puts props on the bar and uses them.</summary>
public static class PropSteps
{
    extension(TestGame game)
    {
        /// <summary>The bar's item for a prop, which is added if need be.</summary>
        public BattlePropItem OnBar(PropType type)
        {
            if (!Stage.FindAll<BattlePropItem>().Exists(item => item.propType == type))
            {
                EventBus.Publish(BusEventConstant.UIBattleRefreshPropList, type);
                game.Run(Pointer.SettleSeconds);
            }

            game.Step();
            return Stage.FindAll<BattlePropItem>().Single(item => item.propType == type);
        }

        /// <summary>Taps a prop on the bar and waits for the dialog that it opens.</summary>
        public T OpenProp<T>(PropType type)
            where T : PropDialog
        {
            game.Tap(game.OnBar(type));
            game.Run(0.6);
            return Stage.Find<T>() ?? throw new InvalidOperationException($"{type} opened no {typeof(T).Name}.");
        }

        public BattlePropItem UseFromStock(PropType type, int owned = 1)
        {
            DataBase.Item.InCreaseProp(PropSystem.PROP_DEFAULT_CONFIG[type], owned);
            game.Tap(game.OpenProp<PropUseView>(type).useBtn);
            game.Run(0.4);
            return game.OnBar(type);
        }
    }
}
