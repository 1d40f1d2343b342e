namespace Framework.Services;

/// <summary>
/// HTTP requests, answered on the main thread. Those who ask for an address already in flight share its answer; a server is asked
/// for a few addresses at a time, and the others wait their turn.
/// </summary>
public sealed class NetworkService : IDisposable
{
    public const int HttpResponseOk = 200;
    public const int HttpResponseOkPartial = 206;
    public const int HttpResponseNotModified = 304;
    public const int HttpResponseRangeNotSatisfiable = 416;
    public const int HttpResponseErrorUrlIsNull = -1001;

    /// <summary>The answer to a request whose body was refused for its size.</summary>
    public const int HttpResponseTooLarge = -1002;

    /// <summary>The answer to a request whose body its <see cref="ByteBudget"/> did not allow.</summary>
    public const int HttpResponseOverBudget = -1003;

    /// <summary>
    /// The requests that go to one server at once, as browsers send: an update of thousands of files would otherwise open a
    /// connection for each, past the files that a process may hold, and past what a modest server takes.
    /// </summary>
    public const int RequestsPerServer = 6;

    readonly Dictionary<int, CancellationTokenSource> _idToRequests = [];
    readonly Dictionary<string, List<ResponseDelegate?>> _urlToCallbacks = [];
    readonly Dictionary<string, DownloadProgressDelegate?> _urlToOnProgresses = [];
    readonly Dictionary<string, SemaphoreSlim> _turns = [];
    readonly RepeatedWarnings _warnings = new();
    int _unanswered;
    HttpClient? _client;
    int _requestId;

    delegate Task<HttpAnswer> Exchange(HttpClient client, CancellationToken cancel);

    /// <summary>In seconds; negative for no limit. It holds for all requests from the first on.</summary>
    public int connectTimeout { get; set; } = 20;

    /// <summary>
    /// In seconds, for the whole of a request; negative for no limit. It runs from when the request's turn comes: the wait for a turn
    /// is the game's, not the server's.
    /// </summary>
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
    /// The time that the whole request may take, instead of <see cref="requestTimeout"/>, from now: its wait for a turn included, since
    /// its caller waits for it. A caller who joins a request in flight shares its limit too.
    /// </param>
    /// <param name="budget">
    /// What the body may take, with the bodies of the requests that share the budget; a caller who joins a request in flight shares its
    /// budget too. A body that passes it is not kept, and is answered with <see cref="HttpResponseOverBudget"/>.
    /// </param>
    /// <returns>The request's id, or 0 if the callback joined a request in flight.</returns>
    public int Get(string url, ResponseDelegate? callback, TimeSpan? limit = null, ByteBudget? budget = null) =>
        SendShared(url, callback, (client, cancel) => ReadWhole(client, new(HttpMethod.Get, url), budget, cancel), limit);

    public Task<HttpAnswer> GetAsync(string url, TimeSpan? limit = null, ByteBudget? budget = null)
    {
        TaskCompletionSource<HttpAnswer> answered = new();
        Get(url, (body, status, isSuccess, reportedUrl) => answered.SetResult(new(body, status, isSuccess, reportedUrl)), limit, budget);
        return answered.Task;
    }

    /// <summary>A GET that the start waits for, within <see cref="startupTimeout"/>.</summary>
    public Task<HttpAnswer> GetAtStartAsync(string url) => GetAsync(url, StartupLimit);

    /// <summary>Sends form fields. A post is never shared.</summary>
    public int Post(string url, Dictionary<string, string>? requestParams, ResponseDelegate? callback)
    {
        var form = new FormUrlEncodedContent(requestParams ?? []);
        return Send(
            url,
            (client, cancel) => ReadWhole(client, new(HttpMethod.Post, url) { Content = form }, null, cancel),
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

    // The headers come first, so that a body that is too long is refused before it is read. A budget keeps only what is kept: the
    // bytes of a body that fails, or that is no content, are given back.
    async Task<HttpAnswer> ReadWhole(HttpClient client, HttpRequestMessage request, ByteBudget? budget, CancellationToken cancel)
    {
        using var sent = request;
        var url = request.RequestUri!.OriginalString;
        if (budget?.IsSpent == true)
            return HttpAnswer.OverBudget(url);

        var taken = 0L;
        HttpAnswer? answer = null;
        try
        {
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
            using var body = new MemoryStream();
            var isWhole = await CappedBody.CopyTo(response.Content, body, maxBodyBytes, Take, null, cancel);
            answer = isWhole ? HttpAnswer.Of(response, body.ToArray(), url)
                : budget?.IsSpent == true ? HttpAnswer.OverBudget(url)
                : HttpAnswer.TooLarge(url);
            return answer;
        }
        finally
        {
            if (answer?.Content is null)
                budget?.Give(taken);
        }

        bool Take(int count)
        {
            taken += count;
            return budget?.Take(count) != false;
        }
    }

    int SendShared(string url, ResponseDelegate? callback, Exchange exchange, TimeSpan? limit = null)
    {
        if (_urlToCallbacks.TryGetValue(url, out var joined))
        {
            joined.Add(callback);
            return 0;
        }

        var waiting = _urlToCallbacks[url] = [callback];
        return Send(url, exchange, limit, answer =>
        {
            // Forgotten first, so that a callback which asks for the address again starts a request of its own.
            _urlToCallbacks.Remove(url);
            _urlToOnProgresses.Remove(url);
            waiting.ForEach(answer.HandTo);
        });
    }

    int Send(string url, Exchange exchange, TimeSpan? limit, Action<HttpAnswer> onAnswer)
    {
        Loom.Initialize();
        var id = ++_requestId;
        var request = _idToRequests[id] = new CancellationTokenSource();
        _unanswered++;
        if (App.Current.Host.Options.Server is { } server)
        {
            var (client, turns) = (_client ??= CreateClient(server), TurnsAt(url));
            if (limit is { } fromNow)
                request.CancelAfter(fromNow);
            var fromTurn = limit is null ? LimitOf(requestTimeout) : (TimeSpan?)null;
            _ = Task.Run(() => InTurn(turns, () => exchange(client, request.Token), request, fromTurn))
                .ContinueWith(Finish, TaskScheduler.Default);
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
                _warnings.Warn(error.Message, $"NetworkService, no response: {error.Message}");
            var answer = ended.IsCompletedSuccessfully ? ended.Result : HttpAnswer.None;
            if (answer.StatusCode == HttpResponseTooLarge)
                _warnings.Warn("", Invariant($"NetworkService, refused {answer.Url}: its body is over {maxBodyBytes} bytes"));
            if (--_unanswered == 0)
                _warnings.End();
            onAnswer(answer);
        });
    }

    // Off the main thread: the request waits for a turn at its server, and the time that it was not given runs from then on.
    static async Task<HttpAnswer> InTurn(
        SemaphoreSlim turns, Func<Task<HttpAnswer>> exchange, CancellationTokenSource request, TimeSpan? time)
    {
        await turns.WaitAsync(request.Token);
        try
        {
            if (time is { } fromTurn)
                request.CancelAfter(fromTurn);
            return await exchange();
        }
        finally
        {
            turns.Release();
        }
    }

    SemaphoreSlim TurnsAt(string url)
    {
        var server = Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.GetLeftPart(UriPartial.Authority) : "";
        return _turns.GetValueOrDefault(server) ?? (_turns[server] = new SemaphoreSlim(RequestsPerServer));
    }

    HttpClient CreateClient(Uri server)
    {
        var handler = new SocketsHttpHandler { ConnectTimeout = LimitOf(connectTimeout), UseProxy = !server.IsLoopback };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, DefaultRequestHeaders = { ConnectionClose = true } };
    }

    void ReportProgress(string url, long downloaded, long length) =>
        Loom.QueueOnMainThread(() => _urlToOnProgresses.GetValueOrDefault(url)?.Invoke(url, downloaded, length));
}
