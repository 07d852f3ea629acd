using Battle.Interface;

namespace BattleHarness;

/// <summary>The battle's loaded assets by name, or skeleton data for every fighter skeleton asked for.</summary>
public sealed class FakeBattleAssets : IBattleAssets
{
    public Dictionary<string, object> Loaded { get; } = new(StringComparer.Ordinal);

    public List<string> Asked { get; } = [];

    /// <summary>When set, the data every fighter skeleton not loaded by name is made from.</summary>
    public FakeSkeletonData? EverySkeleton { get; set; }

    public T? Get<T>(string assetName)
        where T : class
    {
        Asked.Add(assetName);
        if (Loaded.TryGetValue(assetName, out var loaded))
        {
            return loaded as T;
        }
        return EverySkeleton is { } skeletons && assetName.StartsWith("BattleCharacter/", StringComparison.Ordinal) ? skeletons as T : null;
    }

    /// <summary>Skeleton data for the asset name of each given skeleton.</summary>
    public FakeSkeletonData AddSkeletons(params string[] names)
    {
        var data = new FakeSkeletonData();
        foreach (var name in names)
        {
            Loaded[$"BattleCharacter/{name}/{name}_SkeletonData.asset"] = data;
        }
        return data;
    }
}
