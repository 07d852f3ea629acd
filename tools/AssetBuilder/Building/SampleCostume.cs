namespace AssetBuilder.Building;

/// <summary>A costume: its fighter, skeleton and eight versus pictures.</summary>
internal sealed record SampleCostume(int Id, int FighterId, string Skeleton, IReadOnlyList<VersusPicture> Versus);
