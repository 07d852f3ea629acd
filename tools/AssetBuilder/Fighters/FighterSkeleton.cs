namespace AssetBuilder.Fighters;

/// <summary>One skeleton to build: the fighter, its skeleton name, whether it is the second-player colour set, and its animation names.</summary>
public sealed record FighterSkeleton(int CharacterId, string Name, bool SecondColours, IReadOnlyList<string> Animations);
