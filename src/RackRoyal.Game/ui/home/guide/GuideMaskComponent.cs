/*
 * Lays a mask with a hint over a parent, and raises the target above it by attaching a Foreground.
 * The guide methods load a hint by its key and pass it to AddGuideMask; RemoveGuideMask takes both
 * mask and lift away. The shared instance holds one pair at a time, so a new guide replaces the
 * last.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Dims a screen but for one control, which a finger points at and which alone can be touched.</summary>
public sealed class GuideMaskComponent
{
    const string MaskKey = "GuideMaskPrefab";

    SceneObject? _mask;
    Foreground? _lift;
    bool _isGuideRollBack;

    public static GuideMaskComponent Instance => App.State<GuideMaskComponent>();

    public void GuideLuckyShotButton(INode parent, INode target) => Guide(GuideChildView.LuckyShotKey, parent, target).Forget();

    public void GuideLuckyShotStart(INode parent, INode target) => Guide(GuideChildView.LuckyShotStartKey, parent, target).Forget();

    public void GuideRollBack(INode parent, INode target)
    {
        // Set before the hint loads, so repeated calls cannot start a second one; it stays set
        // until RemoveGuideMask.
        if (_isGuideRollBack)
            return;

        _isGuideRollBack = true;
        Guide(GuideChildView.RollBackKey, parent, target).Forget();
    }

    public async Task AddGuideMask(INode parent, INode target, SceneObject childView)
    {
        var mask = await AssetLibrary.InstantiateAsync(MaskKey, parent);
        // The target may have gone while the mask loaded. The hint has no parent yet, so it must
        // be destroyed here too.
        if (mask is null || target.IsDestroyed)
        {
            mask?.Destroy();
            childView.Destroy();
            return;
        }

        // A mask that was forgotten could never be taken off its screen.
        Clear();
        (_mask, _lift) = (mask, target.Node.Attach(new Foreground()));
        AddChildView(childView, target);
    }

    public void AddChildView(SceneObject childView, INode target)
    {
        // Parented before Init, which converts the target's position into the hint's own space.
        childView.SetParent(_mask);
        childView.At(0, 0).Scaled(1).Get<GuideChildView>()!.Init(target);
    }

    public void RemoveGuideMask()
    {
        _isGuideRollBack = false;
        Clear();
    }

    [Template(MaskKey)]
    static Button BuildMask() => Dialog.Backdrop();

    async Task Guide(string key, INode parent, INode target)
    {
        if (await AssetLibrary.InstantiateAsync(key) is { } view)
            await AddGuideMask(parent, target, view);
    }

    void Clear()
    {
        _mask?.Destroy();
        _lift?.Remove();
        (_mask, _lift) = (null, null);
    }
}
