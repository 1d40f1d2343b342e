using System.Net.Http.Headers;

namespace Framework.Services;

/// <summary>One try at a download that gathers in a temporary file and moves into place when whole. It runs off the main thread.</summary>
sealed class ResumableDownload(string url, string tempPath, string destPath, DownloadProgressDelegate onProgress)
{
    const int FragmentSize = 1 << 20;

    public async Task<HttpAnswer> Run(HttpClient client, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (new FileInfo(tempPath) is { Exists: true, Length: > 0 and var gathered })
            request.Headers.Range = new RangeHeaderValue(gathered, null);

        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        switch ((int)response.StatusCode)
        {
            // A server may ignore the range and send the whole file, which must then not be added to its own beginning.
            case NetworkService.HttpResponseOk:
                await Receive(response.Content, FileMode.Create, cancel);
                MoveIntoPlace();
                break;
            case NetworkService.HttpResponseOkPartial:
                await Receive(response.Content, FileMode.Append, cancel);
                MoveIntoPlace();
                break;
            case NetworkService.HttpResponseNotModified when File.Exists(tempPath):
                MoveIntoPlace();
                break;
            case NetworkService.HttpResponseRangeNotSatisfiable:
                File.Delete(tempPath);
                break;
        }

        return HttpAnswer.Of(response, [], url);
    }

    async Task Receive(HttpContent content, FileMode mode, CancellationToken cancel)
    {
        await using var file = new FileStream(tempPath, mode, FileAccess.Write);
        await using var body = await content.ReadAsStreamAsync(cancel);
        var length = file.Length + content.Headers.ContentLength ?? -1;
        var fragment = new byte[FragmentSize];
        while (await body.ReadAsync(fragment, cancel) is > 0 and var count)
        {
            await file.WriteAsync(fragment.AsMemory(0, count), cancel);
            onProgress(url, file.Position, length);
        }
    }

    void MoveIntoPlace()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(destPath))!);
        File.Move(tempPath, destPath, overwrite: true);
    }
}
