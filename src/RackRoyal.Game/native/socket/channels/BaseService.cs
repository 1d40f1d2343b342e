using System.Net;
using Microsoft.IO;

namespace RackRoyal.Game.Native;

/// <summary>Makes the channels of one transport; a server's hands those it accepts to <paramref name="acceptCallback"/>.</summary>
public abstract class BaseService(Action<BaseChannel>? acceptCallback) : IDisposable
{
    public RecyclableMemoryStreamManager MemoryStreamManager { get; } = new();

    protected Dictionary<long, BaseChannel> IdChannels { get; } = [];

    protected bool IsDisposed { get; private set; }

    public virtual void RemoveChannel(long id) => IdChannels.Remove(id);

    public abstract BaseChannel ConnectChannel(IPEndPoint ipEndPoint);

    public abstract BaseChannel ConnectChannel(string address);

    public virtual void Update()
    {
    }

    /// <summary>Stops accepting and forgets the channels, which their sessions close.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        IdChannels.Clear();
        Close();
        GC.SuppressFinalize(this);
    }

    internal MemoryStream RentStream() => MemoryStreamManager.GetStream("message", ushort.MaxValue);

    protected abstract void Close();

    protected BaseChannel Register(BaseChannel channel) => IdChannels[channel.Id] = channel;

    protected void OnAccept(BaseChannel channel) => acceptCallback?.Invoke(Register(channel));
}
