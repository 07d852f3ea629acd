using System.Collections.Frozen;

namespace Engine;

/// <summary>
/// The named object layers. An object's <see cref="GameObject.Layer"/> is an index from 0 to 31; a camera draws the
/// objects whose layer bit is in its culling mask. Indices without a name can still be used by number.
/// </summary>
public static class LayerMask
{
    public const int Default = 0;
    public const int UI = 1;
    public const int OverlayUI = 2;
    public const int Fighters = 3;
    public const int Stage = 4;
    public const int Effects = 5;

    /// <summary>Every layer: the culling mask of a new camera.</summary>
    public const int Everything = -1;

    private static readonly FrozenDictionary<string, int> byName = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["Default"] = Default,
        ["UI"] = UI,
        ["OverlayUI"] = OverlayUI,
        ["Fighters"] = Fighters,
        ["Stage"] = Stage,
        ["Effects"] = Effects,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    private static readonly FrozenDictionary<int, string> byIndex = byName.ToFrozenDictionary(static p => p.Value, static p => p.Key);

    /// <summary>The index of a named layer, or -1 for a name no layer has.</summary>
    public static int NameToLayer(string name) => byName.TryGetValue(name, out var layer) ? layer : -1;

    /// <summary>The name of a layer index, or "" for an index without a name.</summary>
    public static string LayerToName(int layer) => byIndex.TryGetValue(layer, out var name) ? name : "";

    /// <summary>The mask of the named layers; a name no layer has adds nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            if (NameToLayer(name) is >= 0 and var layer)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    /// <summary>Whether <paramref name="mask"/> holds the layer.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
