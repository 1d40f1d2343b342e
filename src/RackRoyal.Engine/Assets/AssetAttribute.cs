namespace RackRoyal.Engine.Assets;

/// <summary>Registers the result of a static method under an asset key. The method may take that key as a string.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class AssetAttribute(string key, params string[] labels) : Attribute
{
    public string Key => key;

    public IReadOnlyList<string> Labels => labels;

    /// <summary>Registers a numbered family in place of one asset: <c>{0}</c> in the key runs from <see cref="First"/>.</summary>
    /// <remarks>The method may take the number as an int.</remarks>
    public int Count { get; init; } = 1;

    public int First { get; init; }
}
