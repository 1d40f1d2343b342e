using System.Text.Json.Nodes;
using RackRoyal.Engine.Tests.Storage;

namespace RackRoyal.Game.Tests.Data;

/// <summary>A change of several tables whose write keeps failing holds back those tables, and no other.</summary>
public class BoundSetTests
{
    [Fact]
    public void A_star_gained_before_a_failing_payment_is_saved_on_its_own_turn_while_the_payment_waits_whole()
    {
        using var game = TestGame.Bare().WithData();
        game.Run(1);
        var paidBefore = Paid(game);

        // The coins' file keeps failing, as on a full disk, from the payment on.
        static bool Coins(string path) => Path.GetFileName(path).StartsWith("Item.", StringComparison.Ordinal);
        FileStore.Data.Operations = new FaultyFiles { Counts = Coins, IsFull = true };
        DataBase.User.IncreaseStars(2);
        DataBase.SaveTogether(() =>
        {
            DataBase.Item.IncreaseCoin(5);
            DataBase.Common.IncreasePlaceCoin(5, CoinPlace.COIN_FORM_LUCKY_GIFT);
        });
        game.Run(3);
        game.ExpectError("DataBase, saving Item failed");

        // Killed now, the game would find the star, and the payment neither in its coins nor in its record.
        Assert.Equal(2, JsonNode.Parse(game.FileText("User"))!["Stars"]!.GetValue<int>());
        Assert.Equal(paidBefore, Paid(game));

        FileStore.Data.Operations = new FileOperations();
        game.Run(2);
        Assert.Equal(paidBefore + 5, Paid(game));
        Assert.Contains($"\"count\":{DataBase.Item.GetCoinCount()}", game.FileText("Item"), StringComparison.Ordinal);
    }

    static int Paid(TestGame game) =>
        JsonNode.Parse(game.FileText("Common"))!["placeCoinDict"]?["COIN_FORM_LUCKY_GIFT"]?.GetValue<int>() ?? 0;
}
