/*
 * Makes WebSocket channels, a client's by connecting to a URL and a server's by upgrading HTTP
 * requests. The server constructor starts Accept, a loop that takes one request at a time until
 * the service is disposed and passes each upgraded socket on as a WChannel through OnAccept.
 * Closing the listener breaks off a pending wait, which lets the loop end.
 */
using System.Net;
using System.Net.WebSockets;

namespace RackRoyal.Game.Native;

/// <summary>The WebSocket transport.</summary>
public sealed class WService : BaseService
{
    const int AccessDenied = 5;

    readonly HttpListener? _httpListener;

    /// <summary>A client.</summary>
    public WService()
        : base(null)
    {
    }

    /// <summary>A server on listener prefixes such as "http://127.0.0.1:8080/".</summary>
    public WService(IEnumerable<string> prefixes, Action<BaseChannel> acceptCallback)
        : base(acceptCallback)
    {
        _httpListener = new HttpListener();
        foreach (var prefix in prefixes)
            _httpListener.Prefixes.Add(prefix);
        try
        {
            _httpListener.Start();
        }
        catch (HttpListenerException error) when (error.ErrorCode == AccessDenied)
        {
            throw new UnauthorizedAccessException("As administrator, run: netsh http add urlacl url=http://*:8080/ user=Everyone", error);
        }

        Accept(_httpListener).Forget();
    }

    public override BaseChannel ConnectChannel(IPEndPoint ipEndPoint) =>
        throw new NotImplementedException("A WebSocket connects to a URL.");

    public override BaseChannel ConnectChannel(string address)
    {
        var channel = new WChannel(new ClientWebSocket(), this);
        // ConnectAsync yields before it reads the address, so a malformed URL is reported through
        // the channel's ErrorCallback and not thrown here.
        channel.ConnectAsync(address).Forget();
        return Register(channel);
    }

    protected override void Close() => _httpListener?.Close();

    async Task Accept(HttpListener listener)
    {
        while (!IsDisposed)
        {
            // Declared outside the try so that the handler can tell a failed wait, with nobody to
            // answer, from a failed upgrade, whose client gets a 400.
            HttpListenerContext? request = null;
            try
            {
                request = await listener.GetContextAsync();
                var upgraded = await request.AcceptWebSocketAsync(null);
                if (IsDisposed)
                    upgraded.WebSocket.Dispose();
                else
                    OnAccept(new WChannel(upgraded, request.Request.RemoteEndPoint, this));
            }
            catch (Exception error)
            {
                // Dispose sets the flag before it closes the listener, so the exception from the
                // broken wait ends the loop without a log entry.
                if (IsDisposed)
                    return;

                Log.Error(error);
                if (request is not null)
                    AppLog.Guard(Refuse, request.Response);
            }
        }
    }

    static void Refuse(HttpListenerResponse response)
    {
        response.StatusCode = (int)HttpStatusCode.BadRequest;
        response.Close();
    }
}
