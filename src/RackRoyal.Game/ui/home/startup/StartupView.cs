/*
 * Opening starts a routine that adds dots to the loading label once a second until isLoading turns
 * false. It then clears the last settlement records and goes home by itself. The Play button leads
 * to the same GoHome, with a start-up ad before it unless this is the first login.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The first screen: it counts dots while the launcher loads, then leads home.</summary>
public sealed partial class StartupView : ViewComp
{
    static readonly string[] LoadingSuffixes = [".", "..", "..."];

    Label _loadingTxt = null!;
    Button _startButton = null!;
    string _loadingStr = "";
    int _loadingTime;
    bool _isClose;

    /// <summary>
    /// Returned by reference into the app's state, so a caller can assign false to it and end the
    /// routine's wait.
    /// </summary>
    public static ref bool isLoading => ref App.State<State>().IsLoading;

    public void OnStartButtonClick()
    {
        // A second tap must not show another ad or launch home twice.
        if (_isClose)
            return;

        _isClose = true;
        if (!DataBase.TimeFilter.isFirstTimeLogin)
            AdMgr.INSTANCE.ShowInterAd(AdPlace.INTER_AD_START_UP);
        GoHome().Forget();
    }

    protected override void OnOpen()
    {
        _loadingStr = _loadingTxt.Text;
        StartRoutine(ShowLoadingTxt());
    }

    protected override void OnDestroy() => GameManager.ReleaseRes();

    static void ClearLastPlayRecord()
    {
        DataBase.Battle.LastSettlementLevelIndex = 0;
        DataBase.Battle.LastSettlementBossLevelIndex = 0;
    }

    IEnumerable<Resume> ShowLoadingTxt()
    {
        _startButton.Hidden();
        _isClose = false;
        while (isLoading)
        {
            // The count goes up before it is used, so the dots run "..", "...", "." and round
            // again.
            _loadingTxt.Text = _loadingStr + LoadingSuffixes[++_loadingTime % LoadingSuffixes.Length];
            yield return Resume.AfterSeconds(1);
        }

        _loadingTxt.Hidden();
        ClearLastPlayRecord();
        GoHome().Forget();
    }

    async Task GoHome()
    {
        await GameManager.Instance.LaunchGoHome(false);

        // The home flow has closed this screen before showing what follows, unless that failed to start.
        if (UIController.IsOpen(ViewId.StartupView))
            Close();
    }

    sealed class State
    {
        public bool IsLoading = true;
    }
}
