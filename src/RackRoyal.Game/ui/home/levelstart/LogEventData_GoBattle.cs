/*
 * Turns the state of the cards at the moment of a click into one analytics event.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>What the player chose in a level-start pop-up, as analytics hears of it.</summary>
public sealed record LogEventData_GoBattle(string activePropList, string adPropList, string clickButton)
{
    public const string go_battle = nameof(go_battle);
    public const string close = nameof(close);

    /// <summary>
    /// A card counts as active however its prop came: with both props given but only the life by
    /// advertisement, the first list names both and the second only the life.
    /// </summary>
    public static LogEventData_GoBattle Of(IEnumerable<LevelStartCard> cards, List<PropType> adProps, string clickButton) => new(
        PropTypeHelper.GetListName([.. cards.Where(card => card._getReward).Select(card => card._propType)]),
        PropTypeHelper.GetListName(adProps),
        clickButton);

    /// <summary>
    /// The property names are the keys sent, so renaming one changes the event.
    /// </summary>
    public void Send() => EventMgr.INSTANCE.LogEvent(EventPlace.vexu_dungeon_prepare_view, new Dictionary<string, object>
    {
        [nameof(activePropList)] = activePropList,
        [nameof(adPropList)] = adPropList,
        [nameof(clickButton)] = clickButton,
    });
}
