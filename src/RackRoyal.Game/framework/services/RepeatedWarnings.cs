namespace Framework.Services;

/// <summary>
/// Logs a warning that many requests give alike once, as it first comes, and how many more gave it once they are over: a server that
/// fails thousands of files at once is worth a line or two, not thousands that push everything before them out of the log.
/// </summary>
sealed class RepeatedWarnings
{
    readonly Dictionary<string, (string First, int Repeats)> _seen = [];

    /// <param name="kind">What makes two warnings alike.</param>
    /// <param name="text">The warning, logged if it is the first of its kind.</param>
    public void Warn(string kind, string text)
    {
        if (_seen.TryGetValue(kind, out var seen))
        {
            _seen[kind] = seen with { Repeats = seen.Repeats + 1 };
            return;
        }

        _seen[kind] = (text, 0);
        AppLog.Warning(text);
    }

    /// <summary>Logs the first of each kind that came more than once again, with the number of its repeats, and starts afresh.</summary>
    public void End()
    {
        foreach (var (first, repeats) in _seen.Values.Where(seen => seen.Repeats > 0))
            AppLog.Warning(Invariant($"{first}; and {repeats:N0} more like it"));
        _seen.Clear();
    }
}
