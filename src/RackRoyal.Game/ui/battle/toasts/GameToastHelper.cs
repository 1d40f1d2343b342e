namespace RackRoyal.Game.UI.Battle;

/// <summary>The backgrounds that a toast can ask for.</summary>
public static class GameToastHelper
{
    const string PlateKey = "main_game_17";

    public static string GetBgAddress(int id) => id == 1 ? PlateKey : "";

    [Asset(PlateKey)]
    static Sprite Plate() => Shapes.Ribbon(Tone.Blue);
}
