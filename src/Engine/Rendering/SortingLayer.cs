using System.Collections.Frozen;

namespace Engine.Rendering;

/// <summary>
/// The sorting layers of renderers, from back to front: a renderer on a later layer draws over one on an earlier
/// layer whatever their orders; within a layer the sorting order decides.
/// </summary>
public static class SortingLayer
{
    public const string Default = "Default";

    private static readonly string[] order = ["Background", Default, "Fighters", "Effects", "UI"];

    private static readonly FrozenDictionary<string, int> values =
        order.Select((name, index) => (name, index)).ToFrozenDictionary(static p => p.name, static p => p.index - 1, StringComparer.Ordinal);

    public static IReadOnlyList<string> Names => order;

    /// <summary>The layer's place in the order: "Default" is 0, earlier layers are below 0.</summary>
    public static int GetLayerValueFromName(string name) =>
        values.TryGetValue(name, out var value)
            ? value
            : throw new ArgumentException($"There is no sorting layer '{name}' (the layers: {string.Join(", ", order)}).", nameof(name));

    public static bool Exists(string name) => values.ContainsKey(name);
}
