namespace Framework.Services;

/// <summary>What a request ended with.</summary>
public sealed record HttpAnswer(byte[]? Body, int StatusCode, bool IsSuccess, string Url)
{
    /// <summary>No response: the connection failed, timed out or was aborted.</summary>
    public static readonly HttpAnswer None = new(null, -1, false, "");

    /// <summary>A body over <see cref="NetworkService.maxBodyBytes"/>, of which nothing is kept.</summary>
    public static HttpAnswer TooLarge(string url) => new(null, NetworkService.HttpResponseTooLarge, false, url);

    /// <summary>A body that its <see cref="ByteBudget"/> did not allow, of which nothing is kept.</summary>
    public static HttpAnswer OverBudget(string url) => new(null, NetworkService.HttpResponseOverBudget, false, url);

    /// <summary>The body, if the server gave what was asked for.</summary>
    public byte[]? Content => IsSuccess && StatusCode == NetworkService.HttpResponseOk ? Body : null;

    internal static HttpAnswer Of(HttpResponseMessage response, byte[] body, string url)
    {
        var status = (int)response.StatusCode;
        return new(body, status, response.IsSuccessStatusCode || status == NetworkService.HttpResponseNotModified, url);
    }

    internal void HandTo(ResponseDelegate? callback) => AppLog.Guard(() => callback?.Invoke(Body, StatusCode, IsSuccess, Url));
}
