/*
 * Turns prop types into text, a list being put in braces with a comma after each name, as in
 * {HP,AIM_LINE,}.
 */
namespace RackRoyal.Game.Data;

/// <summary>The names of prop kinds in analytics.</summary>
public static class PropTypeHelper
{
    /// <summary>
    /// A number outside the enum, such as 9, gives UNDEFINE.
    /// </summary>
    public static string GetName(PropType type) => Enum.GetName(type) ?? "UNDEFINE";

    public static string GetListName(IReadOnlyCollection<PropType>? types) => Join(types) ?? "none";

    public static string GetRoundPropNameList(IReadOnlyCollection<PropType>? types) => Join(types) ?? "None";

    /// <summary>
    /// Null for a null or empty list lets each caller supply its own word, none or None.
    /// </summary>
    static string? Join(IReadOnlyCollection<PropType>? types) =>
        types is { Count: > 0 } ? $"{{{string.Concat(types.Select(type => GetName(type) + ","))}}}" : null;
}
