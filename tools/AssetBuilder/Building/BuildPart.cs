namespace AssetBuilder.Building;

/// <summary>One kind of asset the build draws: its name, the stamp of what it is drawn from, and its generator.</summary>
internal sealed record BuildPart(string Name, string Stamp, IAssetGenerator Generator);
