namespace Battle.Stage;

/// <summary>A fighter's loaded skeleton data, from which the battle makes the skeleton objects on its stage.</summary>
public interface IFighterSkeletonData
{
    /// <summary>A new skeleton object of that name in its setup pose; the scale belongs to the instance alone.</summary>
    IFighterSkeleton Instantiate(string name, float scale);
}
