namespace Framework.Services;

/// <summary>HTTP requests, answered on the main thread. Those who ask for an address already in flight share its answer.</summary>
public sealed class NetworkService : IDisposable
{
    public const int HttpResponseOk = 200;
    public const int HttpResponseOkPartial = 206;
    public const int HttpResponseNotModified = 304;
    public const int HttpResponseRangeNotSatisfiable = 416;
    public const int HttpResponseErrorUrlIsNull = -1001;

    /// <summary>The answer to a request whose body was refused for its size.</summary>
    public const int HttpResponseTooLarge = -1002;

    readonly Dictionary<int, CancellationTokenSource> _idToRequests = [];
    readonly Dictionary<string, List<ResponseDelegate?>> _urlToCallbacks = [];
    readonly Dictionary<string, DownloadProgressDelegate?> _urlToOnProgresses = [];
    HttpClient? _client;
    int _requestId;

    delegate Task<HttpAnswer> Exchange(HttpClient client, CancellationToken cancel);

    /// <summary>In seconds; negative for no limit. It holds for all requests from the first on.</summary>
    public int connectTimeout { get; set; } = 20;

    /// <summary>In seconds, for the whole of a request; negative for no limit.</summary>
    public int requestTimeout { get; set; } = 60;

    /// <summary>
    /// In seconds, for the whole of a request that the start waits for: the patch manifests and the advertisement settings.
    /// They are small, and a server that does not answer them soon must not keep the game from its advertisements.
    /// </summary>
    public int startupTimeout { get; set; } = 3;

    /// <summary>
    /// The most bytes that a body may have, well above any asset of the game: a longer one is refused, as its Content-Length says or
    /// as it streams in, and nothing of it is kept.
    /// </summary>
    public long maxBodyBytes { get; set; } = 32L << 20;

    /// <summary><see cref="startupTimeout"/>, as the time that a wait of the start may last.</summary>
    public TimeSpan StartupLimit => LimitOf(startupTimeout);

    /// <param name="limit">
    /// The time that the whole request may take, instead of <see cref="requestTimeout"/>. A caller who joins a request in flight shares its
    /// limit too.
    /// </param>
    /// <returns>The request's id, or 0 if the callback joined a request in flight.</returns>
    public int Get(string url, ResponseDelegate? callback, TimeSpan? limit = null) =>
        SendShared(url, callback, (client, cancel) => ReadWhole(client, new(HttpMethod.Get, url), cancel), limit);

    public Task<HttpAnswer> GetAsync(string url, TimeSpan? limit = null)
    {
        TaskCompletionSource<HttpAnswer> answered = new();
        Get(url, (body, status, isSuccess, reportedUrl) => answered.SetResult(new(body, status, isSuccess, reportedUrl)), limit);
        return answered.Task;
    }

    /// <summary>A GET that the start waits for, within <see cref="startupTimeout"/>.</summary>
    public Task<HttpAnswer> GetAtStartAsync(string url) => GetAsync(url, StartupLimit);

    /// <summary>Sends form fields. A post is never shared.</summary>
    public int Post(string url, Dictionary<string, string>? requestParams, ResponseDelegate? callback)
    {
        var form = new FormUrlEncodedContent(requestParams ?? []);
        return Send(
            (client, cancel) => ReadWhole(client, new(HttpMethod.Post, url) { Content = form }, cancel),
            null,
            answer => answer.HandTo(callback));
    }

    public int Download(string url, string destFilePath, ResponseDelegate? callback) => DownloadAsset(url, destFilePath, 0, callback, null);

    /// <summary>Downloads to a file, going on from where an earlier try at the same address and version stopped.</summary>
    public int DownloadAsset(
        string url, string destFilePath, long version, ResponseDelegate? callback, DownloadProgressDelegate? onProgress)
    {
        _urlToOnProgresses[url] = _urlToOnProgresses.GetValueOrDefault(url) + onProgress;
        var temp = Service.Storage.TempPath(Invariant($"{url}_{version}"));
        var download = new ResumableDownload(url, temp, destFilePath, maxBodyBytes, ReportProgress);
        return SendShared(url, callback, download.Run);
    }

    /// <summary>Ends a request; its callbacks are told that there was no response.</summary>
    public void AbortRequest(int requestId)
    {
        if (_idToRequests.Remove(requestId, out var request))
            request.Cancel();
    }

    public void Dispose()
    {
        foreach (var id in _idToRequests.Keys)
            AbortRequest(id);
        _client?.Dispose();
    }

    static TimeSpan LimitOf(int seconds) => seconds < 0 ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(seconds);

    // The headers come first, so that a body that is too long is refused before it is read.
    async Task<HttpAnswer> ReadWhole(HttpClient client, HttpRequestMessage request, CancellationToken cancel)
    {
        using var sent = request;
        var url = request.RequestUri!.OriginalString;
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        using var body = new MemoryStream();
        return await CappedBody.CopyTo(response.Content, body, maxBodyBytes, null, cancel)
            ? HttpAnswer.Of(response, body.ToArray(), url)
            : HttpAnswer.TooLarge(url);
    }

    int SendShared(string url, ResponseDelegate? callback, Exchange exchange, TimeSpan? limit = null)
    {
        if (_urlToCallbacks.TryGetValue(url, out var joined))
        {
            joined.Add(callback);
            return 0;
        }

        var waiting = _urlToCallbacks[url] = [callback];
        return Send(exchange, limit, answer =>
        {
            // Forgotten first, so that a callback which asks for the address again starts a request of its own.
            _urlToCallbacks.Remove(url);
            _urlToOnProgresses.Remove(url);
            waiting.ForEach(answer.HandTo);
        });
    }

    int Send(Exchange exchange, TimeSpan? limit, Action<HttpAnswer> onAnswer)
    {
        Loom.Initialize();
        var id = ++_requestId;
        var request = _idToRequests[id] = new CancellationTokenSource();
        if (App.Current.Host.Options.Server is { } server)
        {
            _client ??= CreateClient(server);
            request.CancelAfter(limit ?? LimitOf(requestTimeout));
            _ = Task.Run(() => exchange(_client, request.Token)).ContinueWith(Finish, TaskScheduler.Default);
        }
        else
        {
            Finish(Task.FromResult(HttpAnswer.None));
        }

        return id;

        void Finish(Task<HttpAnswer> ended) => Loom.QueueOnMainThread(() =>
        {
            _idToRequests.Remove(id);
            request.Dispose();
            if (ended.Exception?.InnerException is { } error)
                AppLog.Warning($"NetworkService, no response: {error.Message}");
            var answer = ended.IsCompletedSuccessfully ? ended.Result : HttpAnswer.None;
            if (answer.StatusCode == HttpResponseTooLarge)
                AppLog.Warning(Invariant($"NetworkService, refused {answer.Url}: its body is over {maxBodyBytes} bytes"));
            onAnswer(answer);
        });
    }

    HttpClient CreateClient(Uri server)
    {
        var handler = new SocketsHttpHandler { ConnectTimeout = LimitOf(connectTimeout), UseProxy = !server.IsLoopback };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, DefaultRequestHeaders = { ConnectionClose = true } };
    }

    void ReportProgress(string url, long downloaded, long length) =>
        Loom.QueueOnMainThread(() => _urlToOnProgresses.GetValueOrDefault(url)?.Invoke(url, downloaded, length));
}
