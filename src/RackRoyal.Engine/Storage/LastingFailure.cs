namespace RackRoyal.Engine.Storage;

/// <summary>
/// Logs a write that is tried again and again while it fails: once as it begins to fail, and once as it works again, with the
/// number of tries that failed between.
/// </summary>
/// <param name="failing">Says what failed; the first failure's error follows it.</param>
/// <param name="working">Says that it works again; the number of failed tries follows it.</param>
public sealed class LastingFailure(string failing, string working)
{
    int _failures;

    public void Failed(string error)
    {
        if (_failures++ == 0)
            AppLog.Warning($"{failing}: {error}");
    }

    public void Worked()
    {
        if (_failures == 0)
            return;

        AppLog.Info($"{working} after {_failures} failed {(_failures == 1 ? "try" : "tries")}.");
        _failures = 0;
    }
}
