namespace RackRoyal.Engine.Hosting;

/// <summary>Opens web pages and mail addresses outside the game.</summary>
public static class Links
{
    /// <summary>Opens an http, https or mailto link; anything else is refused with a warning.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            AppLog.Warning($"Links, refused to open {address}");
            return false;
        }

        App.Current.Host.OpenLink(link);
        return true;
    }
}
