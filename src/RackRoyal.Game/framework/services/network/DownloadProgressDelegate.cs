namespace Framework.Services;

/// <summary>How many bytes of a download have arrived, of how many; the length is -1 if the server does not say.</summary>
public delegate void DownloadProgressDelegate(string url, long downloaded, long downloadLength);
