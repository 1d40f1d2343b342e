namespace RackRoyal.Engine.Hosting;

/// <summary>Carries calls from the game to the native side, and text messages back in a later frame.</summary>
public static class NativeBridge
{
    static Queue<Message> Inbox => App.State<Queue<Message>>();

    public static object? Call(string className, string member, params object?[] arguments)
    {
        var platform = App.Current.Host.Platform ?? throw new PlatformNotSupportedException($"No native side offers {className}.");
        return platform.Call(className, member, arguments);
    }

    public static T? Call<T>(string className, string member, params object?[] arguments) => (T?)Call(className, member, arguments);

    /// <summary>Queues a message for the scene object named <paramref name="receiver"/>; it arrives in the game's next frame.</summary>
    public static void Send(App game, string receiver, string operation, string message)
    {
        using (game.Enter())
            Inbox.Enqueue(new Message(receiver, operation, message));
    }

    internal static void DeliverMessages()
    {
        var inbox = Inbox;
        for (var left = inbox.Count; left > 0; left--)
            AppLog.Guard(Deliver, inbox.Dequeue());
    }

    static void Deliver(Message message)
    {
        if (Stage.Find(message.Receiver)?.Get<INativeReceiver>() is { } receiver)
            receiver.Receive(message.Operation, message.Text);
        else
            AppLog.Warning($"NativeBridge, no receiver named {message.Receiver}");
    }

    sealed record Message(string Receiver, string Operation, string Text);
}
