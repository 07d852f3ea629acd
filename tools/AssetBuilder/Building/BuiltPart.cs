namespace AssetBuilder.Building;

/// <summary>A kind of asset as the last build of a folder left it: its stamp then and the bundles it filled.</summary>
internal sealed record BuiltPart(string Stamp, IReadOnlyList<string> Bundles);
