namespace AssetBuilder;

/// <summary>One placeholder asset: its asset path (as the game's asset path table names it) and its bytes.</summary>
public sealed record GeneratedAsset(string Path, byte[] Data);
