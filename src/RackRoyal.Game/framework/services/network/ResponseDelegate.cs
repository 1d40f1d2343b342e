namespace Framework.Services;

/// <summary>The end of a request. With no response at all, the values are null, -1, false and the empty text.</summary>
public delegate void ResponseDelegate(byte[]? response, int statusCode, bool isSuccess, string url);
