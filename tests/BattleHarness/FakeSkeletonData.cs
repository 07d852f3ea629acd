using Battle.Stage;

namespace BattleHarness;

/// <summary>Skeleton data that makes <see cref="FakeSkeleton"/>s and keeps them.</summary>
public sealed class FakeSkeletonData(bool withBones = true) : IFighterSkeletonData
{
    public List<FakeSkeleton> Made { get; } = [];

    public IFighterSkeleton Instantiate(string name, float scale)
    {
        var skeleton = new FakeSkeleton(name, scale, withBones);
        Made.Add(skeleton);
        return skeleton;
    }
}
