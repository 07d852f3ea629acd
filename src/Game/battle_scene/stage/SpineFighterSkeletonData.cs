using Engine.Skeletons;

namespace Battle.Stage;

/// <summary>
/// A fighter's loaded skeleton data for the stage. The placeholder figures are drawn about 250 skeleton units tall,
/// ten times the stage's scale, so the instance scale the battle asks for is taken at a tenth: a fighter stands about
/// two stage units tall.
/// </summary>
public sealed class SpineFighterSkeletonData(SkeletonData data) : IFighterSkeletonData
{
    /// <summary>Stage units per skeleton unit at an instance scale of 1.</summary>
    public const float StageUnitsPerSkeletonUnit = 0.1f;

    public SkeletonData Data { get; } = data;

    public IFighterSkeleton Instantiate(string name, float scale)
    {
        var figure = SkeletonAnimation.Create(Data, parent: null, scale * StageUnitsPerSkeletonUnit, name);
        figure.GetComponent<SkeletonRenderer>()!.SortingLayerName = "Fighters";
        return new SpineFighterSkeleton(figure);
    }
}
