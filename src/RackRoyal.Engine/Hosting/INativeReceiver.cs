namespace RackRoyal.Engine.Hosting;

/// <summary>A component that takes the text messages sent to its object's name by the native side.</summary>
public interface INativeReceiver
{
    void Receive(string operation, string message);
}
