namespace Framework.UI.Scripts;

/// <summary>Pairs of actions that tie and untie something, each run once when its moment comes.</summary>
sealed class DeferredBindings
{
    readonly List<Action> _binders = [];
    readonly List<Action> _unbinders = [];

    public void Add(Action bind, Action unbind)
    {
        _binders.Add(bind);
        _unbinders.Add(unbind);
    }

    public void Bind() => RunAndClear(_binders);

    public void Unbind() => RunAndClear(_unbinders);

    static void RunAndClear(List<Action> actions)
    {
        actions.ForEach(action => action());
        actions.Clear();
    }
}
