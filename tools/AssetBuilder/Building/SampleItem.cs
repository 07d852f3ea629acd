namespace AssetBuilder.Building;

/// <summary>An item: id, name, category and rarity.</summary>
internal sealed record SampleItem(int Id, string Name, int Category, int Rarity);
