using System.Net.Http.Headers;

namespace Framework.Services;

/// <summary>One try at a download that gathers in a temporary file and moves into place when whole. It runs off the main thread.</summary>
sealed class ResumableDownload(string url, string tempPath, string destPath, long cap, DownloadProgressDelegate onProgress)
{
    public async Task<HttpAnswer> Run(HttpClient client, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (new FileInfo(tempPath) is { Exists: true, Length: > 0 and var gathered })
            request.Headers.Range = new RangeHeaderValue(gathered, null);

        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        switch ((int)response.StatusCode)
        {
            case NetworkService.HttpResponseOk or NetworkService.HttpResponseOkPartial:
                if (!await Receive(response.Content, (int)response.StatusCode == NetworkService.HttpResponseOk, cancel))
                {
                    File.Delete(tempPath);
                    return HttpAnswer.TooLarge(url);
                }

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

    /// <returns>False if the file would pass the cap.</returns>
    async Task<bool> Receive(HttpContent content, bool isWhole, CancellationToken cancel)
    {
        // A server may ignore the range and send the whole file, which must then not be added to its own beginning.
        await using var file = new FileStream(tempPath, isWhole ? FileMode.Create : FileMode.Append, FileAccess.Write);
        var length = file.Length + content.Headers.ContentLength ?? -1;
        return await CappedBody.CopyTo(content, file, cap, null, downloaded => onProgress(url, downloaded, length), cancel);
    }

    void MoveIntoPlace()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(destPath))!);
        File.Move(tempPath, destPath, overwrite: true);
    }
}
