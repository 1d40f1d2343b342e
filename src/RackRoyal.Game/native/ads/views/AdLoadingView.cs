/*
 * Builds the dialog seen during the wait: a ring that makes one linear turn a second without end,
 * grouped with a video icon above a caption, with nothing here wired to close it.
 */
namespace Framework.UI.Scripts;

/// <summary>Shown while a rewarded advertisement is being prepared.</summary>
public sealed class AdLoadingView : ViewComp
{
    [Template("AdLoadingView")]
    static SceneObject Build(AdLoadingView view)
    {
        var ring = Icons.Of("house/spinner", 170);
        return Dialog.Over(Dialog.Panel(
            null,
            null,
            Tree.Group("Spinner", ring.Playing(() => ring.Rotated(0).RotateTo(-360, 1).Eased(Ease.Linear).Looped()), Icons.Kit("video", 80))
                .Sized(320, 180),
            Labels.Term("AdLoading", Theme.Outlined(36), 320)));
    }
}
