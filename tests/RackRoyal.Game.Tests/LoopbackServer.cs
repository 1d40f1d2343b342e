using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace RackRoyal.Game.Tests;

/// <summary>The game's web server on a free loopback port: it serves files, echoes posts, and misbehaves on demand.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentBag<TcpClient> _unanswered = [];
    readonly ManualResetEventSlim _released = new();
    readonly string _folder;
    int _atOnce;
    int _mostAtOnce;

    /// <param name="folder">The folder that the paths below are counted from; the root if empty.</param>
    public LoopbackServer(string folder = "")
    {
        _folder = folder;
        _listener.Start();
        Address = new Uri($"http://{_listener.LocalEndpoint}");
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public Uri Address { get; }

    /// <summary>What is served, by its path without the leading slashes.</summary>
    public ConcurrentDictionary<string, string> Files { get; } = [];

    /// <summary>How many of the next requests for a path are answered with a server error.</summary>
    public ConcurrentDictionary<string, int> Failures { get; } = [];

    /// <summary>The paths asked for so far, oldest first.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>How many bytes of a body are sent before the connection is dropped.</summary>
    public int BodyLimit { get; set; } = int.MaxValue;

    public bool HonoursRanges { get; set; } = true;

    /// <summary>Whether connections are taken and then left without an answer, as by a server that hangs.</summary>
    public bool IsSilent { get; set; }

    /// <summary>The path whose body stops after its first byte until <see cref="Release"/>, as on a connection that stalls.</summary>
    public string? Stalls { get; set; }

    /// <summary>Paths served with a body of so many bytes, made up as they are sent.</summary>
    public ConcurrentDictionary<string, long> Huge { get; } = [];

    /// <summary>Whether a body's length is told; without it, the body ends as the connection closes.</summary>
    public bool TellsLength { get; set; } = true;

    /// <summary>The most requests that were being answered at one time.</summary>
    public int MostAtOnce => Volatile.Read(ref _mostAtOnce);

    /// <summary>How long each answer takes to begin, as on a server farther away.</summary>
    public TimeSpan Delay { get; set; }

    /// <summary>Lets a stalled body go on.</summary>
    public void Release() => _released.Set();

    public HostOptions Configure(HostOptions options) => options with { Server = Address };

    /// <summary>Serves the advertisement settings that the game came with, as the group that the server names for this build.</summary>
    public void ServeShippedAdSettings()
    {
        const string group = "AdConfig0";
        var shipped = Path.Combine(HostOptions.ShippedAssets, AssetService.LOCAL_PATH, "AdConfig", "Android");
        AdVersionConfig[] versions = [new(GameConstant.VERSION_CODE, group)];
        Files["assets/adConfig/ad-asset-version-google.json"] = JsonSerializer.Serialize(versions);
        foreach (var file in Directory.GetFiles(shipped))
            Files[$"assets/adConfig/{group}/Android/{Path.GetFileName(file)}"] = File.ReadAllText(file);
    }

    public void Dispose()
    {
        _listener.Dispose();
        _released.Set();
        foreach (var client in _unanswered)
            client.Dispose();
    }

    void Serve()
    {
        while (true)
        {
            try
            {
                var client = _listener.AcceptTcpClient();
                if (IsSilent)
                {
                    _unanswered.Add(client);
                    continue;
                }

                // Each on a thread of its own, so that a stalled body holds up no other request; and a request that never ends
                // keeps its thread no longer than the time-out.
                client.ReceiveTimeout = 30_000;
                new Thread(() => AnswerOn(client)) { IsBackground = true }.Start();
            }
            catch (Exception error) when (error is SocketException or InvalidOperationException)
            {
                return;
            }
        }
    }

    void AnswerOn(TcpClient client)
    {
        try
        {
            using (client)
                Answer(client.GetStream());
        }
        catch (IOException)
        {
            // The game hung up.
        }
    }

    void Answer(NetworkStream connection)
    {
        var reader = new StreamReader(connection);
        List<string> head = [];
        while (reader.ReadLine() is { Length: > 0 } line)
            head.Add(line);
        if (head.FirstOrDefault()?.Split(' ') is not [var method, var target, _])
            return;

        var path = target.TrimStart('/');
        if (path.StartsWith(_folder, StringComparison.Ordinal))
            path = path[_folder.Length..].TrimStart('/');
        Requests.Enqueue(path);
        var atOnce = Interlocked.Increment(ref _atOnce);
        for (var most = _mostAtOnce; atOnce > most; most = _mostAtOnce)
            Interlocked.CompareExchange(ref _mostAtOnce, atOnce, most);
        try
        {
            Thread.Sleep(Delay);
            Send(connection, path, method, reader, head);
        }
        finally
        {
            // Before the connection closes, since the game may send its next request as soon as it has the answer.
            Interlocked.Decrement(ref _atOnce);
        }
    }

    void Send(NetworkStream connection, string path, string method, StreamReader reader, List<string> head)
    {
        int NumberAfter(string prefix) => head.Where(line => line.StartsWith(prefix, StringComparison.Ordinal))
            .Sum(line => int.Parse(line[prefix.Length..].TrimEnd('-'), CultureInfo.InvariantCulture));

        var (status, body) = method == "POST"
            ? (200, new string([.. Enumerable.Range(0, NumberAfter("Content-Length: ")).Select(_ => (char)reader.Read())]))
            : Look(path, HonoursRanges ? NumberAfter("Range: bytes=") : 0);

        if (Huge.TryGetValue(path, out var size))
        {
            SendHuge(connection, size);
            return;
        }

        var bytes = Encoding.UTF8.GetBytes(body);
        connection.Write(Head(status, bytes.Length));
        var sent = Math.Min(bytes.Length, BodyLimit);
        if (path == Stalls && sent > 0)
        {
            connection.Write(bytes, 0, 1);
            connection.Flush();
            _released.Wait(TimeSpan.FromMinutes(5));
            connection.Write(bytes, 1, sent - 1);
            return;
        }

        connection.Write(bytes, 0, sent);
    }

    byte[] Head(int status, long length) => Encoding.ASCII.GetBytes(TellsLength
        ? Invariant($"HTTP/1.1 {status} -\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n")
        : Invariant($"HTTP/1.1 {status} -\r\nConnection: close\r\n\r\n"));

    void SendHuge(NetworkStream connection, long size)
    {
        connection.Write(Head(200, size));
        var block = new byte[1 << 16];
        Array.Fill(block, (byte)'x');
        for (var left = size; left > 0; left -= block.Length)
            connection.Write(block, 0, (int)Math.Min(left, block.Length));
    }

    (int Status, string Body) Look(string path, int from)
    {
        if (Failures.AddOrUpdate(path, -1, (_, left) => left - 1) >= 0)
            return (500, "Try again later");
        if (!Files.TryGetValue(path, out var text))
            return (404, "Not found");
        return from == 0 ? (200, text) : from < text.Length ? (206, text[from..]) : (416, "");
    }
}
