using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace CueSolo.Utils;

/// <summary>Everyday tests and lookups, in which a missing collection counts as an empty one.</summary>
public static partial class CommonUtil
{
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] ICollection<T>? list) => list is not { Count: > 0 };

    public static bool IsNullOrEmpty([NotNullWhen(false)] string? value) => string.IsNullOrEmpty(value);

    public static List<T> CopyList<T>(IEnumerable<T>? list) => [.. list ?? []];

    public static T? FindItemByCondition<T>(IEnumerable<T>? list, Func<T, bool> condition) => (list ?? []).FirstOrDefault(condition);

    public static T? LastElement<T>(IEnumerable<T> list) => list.LastOrDefault();

    public static T2 TryGetValue<T1, T2>(Dictionary<T1, T2>? dict, T1 key, T2 defaultValue)
        where T1 : notnull => dict is null ? defaultValue : dict.GetValueOrDefault(key, defaultValue);

    /// <summary>Whether two collections are as long, and the second holds every element of the first.</summary>
    public static bool EqualElement<T>(ICollection<T> list1, ICollection<T> list2) =>
        list1.Count == list2.Count && list1.All(list2.Contains);

    /// <exception cref="ArgumentException">Both hold the same key.</exception>
    public static void AddRange<T1, T2>(Dictionary<T1, T2> dict1, Dictionary<T1, T2> dict2)
        where T1 : notnull
    {
        foreach (var (key, value) in dict2)
            dict1.Add(key, value);
    }

    /// <summary>Reads a stored "(x, y, z)"; a text without the parentheses is the zero vector.</summary>
    public static Vector3 String2Vector3(string? target)
    {
        if (target is not ['(', .. var inner, ')'])
            return Vector3.Zero;

        return new Vector3([.. inner.Split(',').Take(3).Select(part => float.Parse(part, CultureInfo.InvariantCulture))]);
    }

    public static Dictionary<string, object>? JsonToDict(string? json) => JsonUtil.ToObject<Dictionary<string, object>>(json);

    public static Vector3 TransformV3zToV3y(Vector3 target) => new(target.X, target.Z, 0);

    public static Vector3 CloneV3(Vector3 source) => source;

    /// <summary>Tests a bit; <paramref name="pos"/> counts from 1.</summary>
    public static bool BitCheck(int state, int pos) => (state & Bit(pos)) != 0;

    public static int BitOpen(int state, int pos) => state | Bit(pos);

    public static int BitClose(int state, int pos) => state & ~Bit(pos);

    static int Bit(int pos) => 1 << (pos - 1);
}
