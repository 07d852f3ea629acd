namespace AssetBuilder.Building;

/// <summary>A skill card: its art's image id, name, rarity, attribute, owner and high-rarity cut-ins.</summary>
internal sealed record SampleCard(int Id, string ImageId, string Name, int Rarity, int Attribute, int FighterId, IReadOnlyList<string> HighRarityCutIns);
