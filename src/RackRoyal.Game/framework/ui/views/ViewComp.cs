namespace Framework.UI.Scripts;

/// <summary>The base of every screen. What it registers on <see cref="Event"/> as it opens is subscribed until it closes.</summary>
public abstract class ViewComp : Component
{
    ViewId _vid;
    int _uuid;

    /// <summary>The model of the present opening.</summary>
    public ViewModel? ViewModel { get; private set; }

    protected EventBinder Event { get; } = new();

    protected PropertyBinder Binder { get; } = new();

    /// <summary>Closes this very instance.</summary>
    public void Close() => UIController.Close(_vid, _uuid);

    internal void __Init__(ViewId vid, int uuid)
    {
        (_vid, _uuid) = (vid, uuid);
        OnInit();
    }

    internal void __Open__(ViewModel? viewModel)
    {
        ViewModel = viewModel;
        OnOpen();

        // A screen may close itself as it opens, and must then hold no subscriptions.
        if (ViewModel != viewModel)
            return;

        Binder.Bind();
        Event.Bind();
        if (viewModel is null)
            AppLog.Error($"ViewModel is Null, ViewId = {_vid}");
        else
            viewModel.__Open__();
    }

    internal void __Attach__()
    {
        OnAttach();
        ViewModel?.__Attach__();
    }

    internal void __Detach__()
    {
        OnDetach();
        ViewModel?.__Detach__();
    }

    internal void __Close__()
    {
        OnClose();
        Binder.Unbind();
        Event.UnBind();
        ViewModel?.__Close__();
        ViewModel = null;
    }

    internal void __UnInit__() => OnUnInit();

    /// <summary>Called once, right after the template has been instantiated.</summary>
    protected virtual void OnInit()
    {
    }

    protected virtual void OnOpen()
    {
    }

    /// <summary>Called when the screen comes back after another pop-up hid it.</summary>
    protected virtual void OnAttach()
    {
    }

    protected virtual void OnDetach()
    {
    }

    protected virtual void OnClose()
    {
    }

    /// <summary>Called once, right before the screen's object is destroyed.</summary>
    protected virtual void OnUnInit()
    {
    }
}
