namespace Framework.UI.Scripts;

/// <summary>Tells the player that no advertisement could be shown.</summary>
public sealed class AdFailPop : ViewComp
{
    [Template("AdFailPop")]
    static SceneObject Build(AdFailPop view) => Dialog.Closable(
        "AdFail_Title",
        view.Close,
        Dialog.Well(240, Glows.Soft(260, Tone.Blue.Light), Icons.Of("house/no_video", 190)),
        Labels.Paragraph("AdFail_Text"),
        Buttons.Primary("OK", view.Close));
}
