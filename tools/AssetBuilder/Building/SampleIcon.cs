namespace AssetBuilder.Building;

/// <summary>An icon id a setting names besides the items, with the setting's key (empty for the story's 9999999).</summary>
internal sealed record SampleIcon(int Id, string Key);
