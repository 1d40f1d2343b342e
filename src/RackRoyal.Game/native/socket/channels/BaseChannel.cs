namespace RackRoyal.Game.Native;

/// <summary>One connection that carries packets. It is used, and calls back, on the game's thread only.</summary>
public abstract class BaseChannel(BaseService service, ChannelType channelType) : IncreasedId, IDisposable
{
    public event Action<BaseChannel, int>? ErrorCallback;

    public event Action<BaseChannel>? ConnectSuccessCallback;

    /// <summary>Raised with each packet's head and body, which are valid until the handler returns.</summary>
    public event Action<byte[], MemoryStream>? ReadCallback;

    public ChannelType ChannelType => channelType;

    public BaseService Service => service;

    /// <summary>The last error reported.</summary>
    public int Error { get; private set; }

    public string RemoteAddress { get; protected set; } = "";

    /// <summary>The stream in which a packet is put together for <see cref="Send"/>.</summary>
    public MemoryStream Stream { get; } = service.RentStream();

    protected bool IsDisposed { get; private set; }

    public abstract void Start();

    /// <summary>Queues the stream's bytes, a head and a body, as one packet.</summary>
    public abstract void Send(MemoryStream stream);

    public void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;
        service.RemoveChannel(Id);
        Close();
        Stream.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Frees the connection; called once.</summary>
    protected abstract void Close();

    protected void OnError(int code)
    {
        Error = code;
        ErrorCallback?.Invoke(this, code);
    }

    protected void OnConnectSuccess() => ConnectSuccessCallback?.Invoke(this);

    protected void OnRead(byte[] head, MemoryStream body) => ReadCallback?.Invoke(head, body);
}
