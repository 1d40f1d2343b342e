/*
 * Runs two kinds of toast on the shared instance. Side toasts pass through a queue that one caller
 * drains in order, while condition toasts gather in a list until DoShowConditionToastGroup opens
 * them as one view.
 */
namespace RackRoyal.Game.Flow;

// Side toasts, which take turns, and the condition toasts, which are shown together.
public sealed partial class GameTipsManager
{
    const int SideToastGapMs = 600;
    const float GroupKeepTime = 1.5f;

    readonly Queue<GameToastModel> SIDE_TOAST_MODEL_LIST = [];
    readonly List<GameToastConfig> CONDITION_TOAST_CONFIG_LIST = [];
    bool IS_SIE_TOASTING;

    public static void DoAddConditionToast(string text, bool needLocalize) =>
        INSTANCE.CONDITION_TOAST_CONFIG_LIST.Add(new(text, needLocalize));

    public static void ClearToastGroup() => INSTANCE.CONDITION_TOAST_CONFIG_LIST.Clear();

    public static async Task DoShowConditionToastGroup()
    {
        // This is the live list and not a copy, so it is cleared only after Open has completed.
        if (INSTANCE.CONDITION_TOAST_CONFIG_LIST is not [_, ..] queued)
            return;

        var model = new GameToastGroupModel { toastModelList = queued, showTime = 0.25f, hideTime = 0.25f, keepTime = GroupKeepTime };
        await UIController.Open(ViewId.GameToastGroup, model);
        ClearToastGroup();
        await Wait.Seconds(GroupKeepTime);
    }

    public Task ShowSideToast(string text, bool needLocalize) =>
        ShowSideToast(new GameToastModel { text = text, needLocalize = needLocalize, idleTime = 1.5f, fontSize = 30 });

    public async Task ShowSideToast(GameToastModel model)
    {
        SIDE_TOAST_MODEL_LIST.Enqueue(model);
        // The loop already running will show this model, so this caller's task completes before
        // its toast appears.
        if (IS_SIE_TOASTING)
            return;

        IS_SIE_TOASTING = true;
        // Toasts queued during the awaits are picked up here too, so the flag drops only once the
        // queue is empty.
        while (SIDE_TOAST_MODEL_LIST.TryDequeue(out var next))
        {
            await UIController.Open(ViewId.SideToast, next);
            await Wait.Milliseconds(SideToastGapMs);
        }

        IS_SIE_TOASTING = false;
    }
}
