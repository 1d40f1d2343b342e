/*
 * Gets its calls from the ViewComp that holds it, which binds its own events before opening the
 * model and lets go of it after closing it.
 */
namespace Framework.UI.Scripts;

/// <summary>The data and logic of one opening of a screen.</summary>
public class ViewModel
{
    protected EventBinder Event { get; } = new();

    internal void __Open__()
    {
        // Comes before Bind, so that what OnOpen registers is subscribed.
        OnOpen();
        Event.Bind();
    }

    internal void __Attach__() => OnAttach();

    internal void __Detach__() => OnDetach();

    internal void __Close__()
    {
        OnClose();
        Event.UnBind();
    }

    protected virtual void OnOpen()
    {
    }

    protected virtual void OnAttach()
    {
    }

    protected virtual void OnDetach()
    {
    }

    protected virtual void OnClose()
    {
    }
}
