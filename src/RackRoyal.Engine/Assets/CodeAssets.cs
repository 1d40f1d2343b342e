/*
 * Scans an assembly once for static methods marked with AssetAttribute and turns each mark into
 * recipes by key. A recipe calls its method by reflection with arguments chosen by parameter type;
 * for a template it hands over a builder instead, which also ties the component arguments to the
 * tree.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace RackRoyal.Engine.Assets;

/// <summary>The assets that an assembly makes in code, found by their attributes.</summary>
sealed class CodeAssets
{
    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Assembly, CodeAssets> Scanned = new();

    CodeAssets(Assembly assembly)
    {
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(AnyStatic)))
        {
            foreach (var mark in method.GetCustomAttributes<AssetAttribute>())
            {
                // A key "gem{0}" with First 1 and Count 3 gives gem1, gem2 and gem3.
                foreach (var number in Enumerable.Range(mark.First, mark.Count))
                {
                    var recipe = new Recipe(string.Format(CultureInfo.InvariantCulture, mark.Key, number), number, mark, method);
                    // Add throws on a key already taken, so a Count above 1 needs the number in
                    // the key.
                    Recipes.Add(recipe.Key, recipe);
                }
            }
        }
    }

    public Dictionary<string, Recipe> Recipes { get; } = [];

    public static CodeAssets Of(Assembly assembly) => Scanned.GetOrAdd(assembly, static assembly => new CodeAssets(assembly));

    public sealed record Recipe(string Key, int Number, AssetAttribute Mark, MethodInfo Method)
    {
        public object Make() => Mark is TemplateAttribute ? new Template(Key, BuildTree) : Invoke(Arguments());

        SceneObject BuildTree()
        {
            var arguments = Arguments();
            var root = ((INode)Invoke(arguments)).Node;
            foreach (var component in arguments.OfType<Component>())
            {
                // A component the method left unattached goes on the root; one attached elsewhere
                // must lie within the returned tree.
                if (!component.IsAttached)
                    root.Attach(component);
                else if (!component.Node.IsWithin(root))
                    throw new InvalidOperationException(
                        $"The template {Key} uses its {component.GetType().Name}'s object, but leaves it out.");
            }

            return root;
        }

        /// <summary>
        /// Components are created afresh on each call, so trees built from one template share none
        /// of these arguments.
        /// </summary>
        object?[] Arguments() =>
        [
            .. Method.GetParameters().Select(parameter => parameter.ParameterType).Select(type =>
                type == typeof(string) ? Key : type == typeof(int) ? Number : Activator.CreateInstance(type, nonPublic: true)),
        ];

        /// <summary>
        /// An exception from the method reaches the caller as thrown, without a
        /// TargetInvocationException around it.
        /// </summary>
        object Invoke(object?[] arguments) => Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
    }
}
