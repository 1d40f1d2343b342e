using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace RackRoyal.Game.Tests;

/// <summary>A real web server on a free port of this machine. It serves texts by path, and answers anything else with 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentQueue<string> _requests = new();

    public LoopbackServer()
    {
        _listener.Start();
        Address = new Uri($"http://{_listener.LocalEndpoint}");
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public Uri Address { get; }

    /// <summary>What is served, by its path without the leading slashes.</summary>
    public ConcurrentDictionary<string, string> Files { get; } = new();

    /// <summary>The paths asked for, oldest first.</summary>
    public IReadOnlyCollection<string> Requests => _requests;

    public void Dispose() => _listener.Dispose();

    void Serve()
    {
        try
        {
            while (true)
            {
                using var client = _listener.AcceptTcpClient();
                Answer(client.GetStream());
            }
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The listener has been closed.
        }
    }

    void Answer(NetworkStream stream)
    {
        try
        {
            using var reader = new StreamReader(stream);
            List<string> head = [];
            while (reader.ReadLine() is { Length: > 0 } line)
                head.Add(line);
            if (head.FirstOrDefault()?.Split(' ') is not [_, var target, _])
                return;

            var path = target.TrimStart('/');
            _requests.Enqueue(path);
            var (status, body) = Files.TryGetValue(path, out var text) ? ("200 OK", text) : ("404 Not Found", "Not found");
            var length = Encoding.UTF8.GetByteCount(body);
            stream.Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n{body}"));
        }
        catch (IOException)
        {
            // The game hung up first, as it does when it quits.
        }
    }
}
