namespace AssetBuilder.Building;

/// <summary>A fighter of the sample world: id, Japanese name, skeleton name, and whether players can own it.</summary>
internal sealed record SampleFighter(int Id, string Name, string Skeleton, bool Playable);
