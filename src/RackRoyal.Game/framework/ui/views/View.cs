namespace Framework.UI.Scripts;

/// <summary>One instance of a screen: its scene object, its component and its scaling in and out.</summary>
sealed class View(ViewId vid, int uuid, ViewConfig config)
{
    const float ShrunkScale = 0.1f;
    const float AnimTime = 0.2f;

    SceneObject _trans = null!;
    SceneObject? _rootNode;
    Tween? _openTween;
    Tween? _closeTween;

    public ViewId Vid => vid;

    public int Uuid => uuid;

    public ViewConfig Config => config;

    public ViewComp Comp { get; private set; } = null!;

    /// <summary>The instance's scene object, once it has been loaded.</summary>
    public SceneObject? Node => _trans;

    public double OpenTime { get; private set; }

    SceneObject Layer => config.ViewType == ViewType.Panel ? UIRoot.Instance.panelLayer : UIRoot.Instance.popupLayer;

    public async Task<bool> Init()
    {
        var instance = (await AssetLibrary.LoadAsync<Template>(config.Path!))?.Build();
        _rootNode = config.AnimType == ViewAnimType.Scale ? instance?.Find(Dialog.RootName) : null;
        if (instance?.Get<ViewComp>() is not { } comp || (config.AnimType == ViewAnimType.Scale && _rootNode is null))
        {
            AssetLibrary.Release(config.Path!);
            AppLog.Warning($"View Init failed, path={config.Path}");
            return false;
        }

        (_trans, Comp) = (instance, comp);
        _trans.SetParent(Layer);
        Comp.__Init__(vid, uuid);
        PrepareOpenAnim();

        // Until it has its model the screen must not be tapped.
        var ignoredTouches = _trans.IgnoresTouches;
        _trans.IgnoresTouches = true;
        await Wait.NextFrame();
        _trans.IgnoresTouches = ignoredTouches;
        return true;
    }

    public void Open(ViewModel viewModel)
    {
        // A cached screen that is still shrinking finishes its last opening first.
        _closeTween?.Kill(complete: true);
        OpenTime = Clock.Time;
        _trans.SetParent(Layer);

        // A cached screen comes back with its tap targets never switched off: they settle again, as a new screen's do.
        Settling.Reappear(_trans);
        Comp.__Open__(viewModel);
        DoOpenAnim();
    }

    public void PrepareOpenAnim() => _rootNode?.Scaled(ShrunkScale);

    public void DoOpenAnim() => _openTween = _rootNode?.ScaleTo(1, AnimTime).Eased(Ease.OutSine);

    public void Close()
    {
        // Gone at once or shrinking, a pop-up still takes the touches on it for a moment: the tap after the one that closed it is
        // meant for it, not for what lies beneath.
        if (config.ViewType == ViewType.Popup && _trans.Parent == Layer)
            TouchShield.Over(_trans);

        if (_rootNode is null)
        {
            Park();
            return;
        }

        _openTween?.Kill(complete: true);
        _closeTween = _rootNode.ScaleTo(ShrunkScale, AnimTime).Eased(Ease.InSine).OnComplete(Park);
    }

    public void UnInit()
    {
        _openTween?.Kill(complete: true);
        _closeTween?.Kill(complete: true);
        Comp.__UnInit__();
        _trans.Destroy();
        AssetLibrary.Release(config.Path!);
    }

    public void Attach()
    {
        _trans.SetParent(Layer);
        Settling.Reappear(_trans);
        Comp.__Attach__();
    }

    public void Detach()
    {
        _trans.SetParent(UIRoot.Instance.uiCache);
        Comp.__Detach__();
    }

    public void SetOrder(int order) => _trans.SiblingIndex = order;

    void Park()
    {
        _trans.SetParent(UIRoot.Instance.uiCache);
        Comp.__Close__();
    }
}
