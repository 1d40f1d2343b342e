namespace CueSolo.Utils;

/// <summary>Picks from lists, and shuffles them.</summary>
public static class RandomUtils
{
    /// <summary>Any element, or the default if there is none.</summary>
    public static T? RandomElement<T>(IList<T>? list) => CommonUtil.IsNullOrEmpty(list) ? default : RandomUtil.RandomElement(list);

    /// <summary>Shuffles a list in place so that the change always shows: the last element never stays last.</summary>
    public static IList<T> RandomSort<T>(IList<T> list)
    {
        if (list.Count == 2)
        {
            (list[0], list[1]) = (list[1], list[0]);
            return list;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var partner = Chance.Game.Next(list.Count - 1);
            (list[i], list[partner]) = (list[partner], list[i]);
        }

        return list;
    }
}
