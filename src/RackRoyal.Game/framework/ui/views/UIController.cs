namespace Framework.UI.Scripts;

/// <summary>Opens and closes screens by id: one panel at a time, and pop-ups stacked above it.</summary>
public sealed class UIController
{
    /// <summary>Every open instance, bottom first.</summary>
    readonly List<View> _viewStack = [];
    readonly List<View> _viewCaches = [];
    readonly List<View> _loading = [];
    readonly Dictionary<View, List<View>> _hiddenPopupsMap = [];
    int _uuid = 1;

    public static UIController Instance => App.State<UIController>();

    /// <summary>The ids of the open screens, bottom first.</summary>
    public IEnumerable<ViewId> OpenViews => _viewStack.Select(view => view.Vid);

    internal ViewConfigs Configs { get; } = new();

    /// <inheritdoc cref="OpenView"/>
    public static Task<int> Open(ViewId vid, ViewModel? viewModel = null) => Instance.OpenView(vid, viewModel);

    /// <inheritdoc cref="CloseView"/>
    public static void Close(ViewId vid, int uuid = 0) => Instance.CloseView(vid, uuid);

    public static void CloseIfOpen(params IEnumerable<ViewId> vids)
    {
        foreach (var vid in vids.Where(IsOpen))
            Close(vid);
    }

    public static int GetPopViewCount() => UIRoot.Instance.popupLayer.Children.Count;

    public static bool IsOpen(ViewId vid) => Instance.Find(vid) is not null;

    /// <summary>Opens a screen, and gives its instance id, or that of the single instance already open, or -1 on failure.</summary>
    public async Task<int> OpenView(ViewId vid, ViewModel? viewModel = null)
    {
        var startTime = Clock.Time;
        var config = Configs.GetConfig(vid);
        if (config.Path is null)
        {
            AppLog.Warning($"UIController Open, vid={vid} has no configs");
            return -1;
        }

        if (config.ViewType == ViewType.Panel)
            Discard(view => view.Config.ViewType == ViewType.Panel);
        if (!config.DualInstance && Find(vid) is { } present)
            return present.Uuid;

        // A double tap asks again while the first instance is still loading.
        if (config is { DualInstance: false, ViewType: ViewType.Popup } && _loading.Find(other => other.Vid == vid) is { } coming)
        {
            await Wait.Until(() => !_loading.Contains(coming));
            return Find(vid)?.Uuid ?? -1;
        }

        var view = _viewCaches.FindLast(cached => cached.Vid == vid) ?? new View(vid, _uuid++, config);
        if (!_viewCaches.Remove(view) && !await Load(view))
            return -1;

        if (config is { ViewType: ViewType.Popup, Behaviour: OpenBehaviour.HideOtherPopups })
            HidePopupsFor(view);
        _viewStack.Add(view);
        view.Open(viewModel ?? new ViewModel());
        EventManager.INSTANCE.LogViewOpen(vid, (float)(Clock.Time - startTime));
        return view.Uuid;
    }

    /// <summary>Closes the instance <paramref name="uuid"/>, or every instance of the screen when that is 0 or less.</summary>
    public void CloseView(ViewId vid, int uuid = 0)
    {
        if (Configs.GetConfig(vid).Path is null)
        {
            AppLog.Warning($"UIController Close, vid={vid} has no configs");
            return;
        }

        var closing = _viewStack.FindAll(view => view.Vid == vid && (uuid <= 0 || view.Uuid == uuid));
        if (closing.Count == 0)
        {
            AppLog.Warning($"UIController Close, vid={vid}, uuid={uuid} is not present");
            return;
        }

        closing.ForEach(CloseInstance);
        Sort(UIRoot.Instance.panelLayer);
        Sort(UIRoot.Instance.popupLayer);
    }

    /// <summary>The lowest open instance of a screen, if there is one of that type.</summary>
    public T? GetView<T>(ViewId vid)
        where T : class => Find(vid)?.Comp as T;

    public void OnSceneLoadStart() => ClearPresentViews();

    void ClearPresentViews()
    {
        Discard(_ => true);
        foreach (var hidden in _hiddenPopupsMap.Values.SelectMany(views => views))
            Destroy(hidden);
        _hiddenPopupsMap.Clear();
        _viewCaches.ForEach(cached => cached.UnInit());
        _viewCaches.Clear();
    }

    View? Find(ViewId vid) => _viewStack.Find(view => view.Vid == vid);

    async Task<bool> Load(View view)
    {
        _loading.Add(view);
        try
        {
            return await view.Init();
        }
        finally
        {
            _loading.Remove(view);
        }
    }

    void CloseInstance(View view)
    {
        // An earlier instance's close hook may have closed this one already.
        var position = _viewStack.IndexOf(view);
        if (position < 0)
            return;

        _viewStack.RemoveAt(position);
        EventManager.INSTANCE.LogViewClose(view.Vid, (float)(Clock.Time - view.OpenTime));
        if (_hiddenPopupsMap.Remove(view, out var hidden))
        {
            _viewStack.InsertRange(position, hidden);
            hidden.ForEach(popup => popup.Attach());
        }

        if (view.Config.UsingCache)
        {
            view.Close();
            _viewCaches.Add(view);
        }
        else
        {
            Destroy(view);
        }
    }

    void HidePopupsFor(View view)
    {
        var popups = _hiddenPopupsMap[view] = _viewStack.FindAll(open => open.Config.ViewType == ViewType.Popup);
        _viewStack.RemoveAll(popups.Contains);
        popups.ForEach(popup => popup.Detach());
    }

    /// <summary>Destroys open screens from the top down, unreported and uncached.</summary>
    void Discard(Predicate<View> match)
    {
        while (_viewStack.FindLast(view => match(view) && !view.Config.DontDestroyOnLoad) is { } view)
        {
            _viewStack.Remove(view);
            Destroy(view);
        }
    }

    /// <summary>
    /// Puts the open screens of a layer in the order of the stack, each into a place that an open screen held. Whatever else is on
    /// the layer keeps its place among them: a screen still loading stays above, and the shield of a pop-up just closed stays just
    /// above what lay beneath that pop-up, under the pop-ups that were above it.
    /// </summary>
    void Sort(SceneObject layer)
    {
        var open = _viewStack.Select(view => view.Node).Where(node => node?.Parent == layer).ToList();
        var order = layer.Children.ToList();
        var next = 0;
        for (var i = 0; i < order.Count; i++)
        {
            if (open.Contains(order[i]))
                order[i] = open[next++]!;
        }

        for (var i = 0; i < order.Count; i++)
            order[i].SiblingIndex = i;
    }

    static void Destroy(View view)
    {
        view.Close();
        view.UnInit();
    }
}
