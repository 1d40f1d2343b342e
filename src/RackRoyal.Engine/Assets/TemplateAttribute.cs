namespace RackRoyal.Engine.Assets;

/// <summary>Registers a static method that builds a tree of objects as the <see cref="Template"/> of an asset key.</summary>
/// <remarks>
/// If the method takes a component, a new one is passed in for its fields to be filled, and ends up on the tree's root.
/// </remarks>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string key, params string[] labels) : AssetAttribute(key, labels);
