using Battle.Interface;

namespace Game.Tests.Battle;

/// <summary>The battle's loaded assets by name; each fighter skeleton asked for is made on first use.</summary>
internal sealed class FakeBattleAssets : IBattleAssets
{
    public Dictionary<string, object> Loaded { get; } = new(StringComparer.Ordinal);

    public List<string> Asked { get; } = [];

    public T? Get<T>(string assetName)
        where T : class
    {
        Asked.Add(assetName);
        return Loaded.GetValueOrDefault(assetName) as T;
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
