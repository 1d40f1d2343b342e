/*
 * Lays a closable dialog over a button on a bare test game, taps both, and compares the order in
 * which the handlers ran with the expected one.
 */
namespace RackRoyal.Game.Tests.UI.Kit;

public class DialogTests
{
    [Fact]
    public void A_dialog_answers_its_buttons_and_shields_what_lies_behind()
    {
        using var game = TestGame.Bare();
        List<string> taps = [];
        var behind = Buttons.Primary("Play", () => taps.Add("behind")).At(0, -600);
        var collect = Buttons.Advert("Collect", () =>
        {
            taps.Add("collect");
            return Task.CompletedTask;
        });
        var dialog = Dialog.Closable(
            "Free",
            () => taps.Add("close"),
            Dialog.Well(350, Glows.Rays(320).At(0, 25), Icons.Kit("gift", 210).At(0, 35),
                Pills.Amount(Icons.Coin(54), Labels.Text("+ 11,420", Theme.Golden(46))).At(0, -127)),
            collect,
            Buttons.Link("NoThanks", () => taps.Add("no")));
        Stage.Find<Canvas>()!.Holding(behind, dialog);
        // A button takes taps only once it has settled, so this wait comes before the first of
        // them.
        game.Run(Pointer.SettleSeconds);

        game.Tap(behind);
        game.Tap("Collect");
        game.Tap("No, thanks");
        game.Tap(dialog.Find("Close")!);
        // Switched off, the button must leave no second "collect" in the list.
        collect.Interactable = false;
        game.Tap("Collect");

        Assert.Equal(["collect", "no", "close"], taps);
    }
}
