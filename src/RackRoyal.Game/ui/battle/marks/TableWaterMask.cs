/*
 * Marks the cloth with a number on a normal level, with a picture on a boss or reward level, and
 * with nothing on other types. Build leaves the mark hidden; Init shows it and fills it in.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>Prints the level's number, or the mark of a boss or reward level, faintly on the cloth.</summary>
public sealed class TableWaterMask : Component
{
    SceneObject root = null!;
    Label desText = null!;
    Image maskIcon = null!;

    public static TableWaterMask Build()
    {
        var mark = new TableWaterMask();
        return mark.Holding(mark.root = Tree.Group(
            "Root",
            new Image("table/badge").Sized(5.2f),
            mark.desText = Labels.Text("", new TextStyle(1.7f, SKColors.White), 4.2f),
            mark.maskIcon = new Image().Sized(3.2f)).Faded(0.13f).Hidden());
    }

    public async Task Init(MapInfo info)
    {
        AppLog.Info($">>> TableWaterMask >> Init > mapType:{info.type}");
        Show();
        // Pads to three digits: 7 becomes 007, while 1234 stays whole.
        desText.Shown(info.type == BattleType.Normal).Text = FormattableString.Invariant($"{info.index:D3}");
        maskIcon.Shown(info.type is BattleType.Boss or BattleType.Reward);
        if (maskIcon.Node.Active)
        {
            // The asset's name contains the enum member's name, as in WaterMask_Boss, so renaming
            // the member changes which asset is loaded.
            maskIcon.Sprite = await AssetLibrary.LoadAsync<Sprite>($"WaterMask_{info.type}");
        }
        else if (info.type != BattleType.Normal)
        {
            AppLog.Info(">>> TableWaterMask >> Init > Hide Water Mask ...");
            Hide();
        }
    }

    public void Show() => root.Active = true;

    public void Hide() => root.Active = false;
}
