namespace Framework.Utilities;

/// <summary>Draws from the game's generator. Ranges include both ends.</summary>
public static class RandomUtil
{
    public static int GenerateInt(int min, int max) => (int)Chance.Game.NextInt64(Math.Min(min, max), Math.Max(min, max) + 1L);

    public static float GenerateFloat(float min, float max) => Chance.Game.Between(min, max);

    /// <summary>An index drawn in proportion to its weight; -1 if there is nothing to draw.</summary>
    public static int RandomIndexByWeight(IList<int>? weights)
    {
        var total = weights?.Sum(static weight => (long)weight) ?? 0;
        if (weights is null || total <= 0)
            return -1;

        var (index, left) = (0, Chance.Game.NextInt64(total));
        while ((left -= weights[index]) >= 0)
            index++;
        return index;
    }

    /// <summary>An index drawn in proportion to its value; 0 if there is nothing to draw.</summary>
    public static int RandomIndexByProbability(List<int> probabilities) => Math.Max(0, RandomIndexByWeight(probabilities));

    public static T RandomElementByProbability<T>(List<T> list, List<int> probabilities) => list[RandomIndexByProbability(probabilities)];

    /// <summary>Any element of a collection, which must not be empty.</summary>
    public static T RandomElement<T>(ICollection<T> items) => RandomElement(Chance.Game, items);

    public static T RandomElement<T>(Random random, ICollection<T> items) => items.ElementAt(random.Next(items.Count));

    public static bool RandomByProbability(int percent) => GenerateInt(0, 100) < percent;

    public static Vector2 RandomPointInRect(Rect rect) => rect.PointAt(new Vector2(GenerateFloat(0, 1), GenerateFloat(0, 1)));

    public static Vector3 RandomPointInRectV3(Rect rect) => new(RandomPointInRect(rect), 0);

    public static float RandomRange(Random random, float min, float max) => (float)(((max - min) * random.NextDouble()) + min);

    public static Vector3 GetRandomVector3(Random random, float min, float max) =>
        new(RandomRange(random, min, max), RandomRange(random, min, max), 0);
}
