namespace AssetBuilder.Building;

/// <summary>What a build did: the bundles it holds, how many files it wrote, and whether it was up to date already.</summary>
public sealed record BuildReport(int BundleCount, int WrittenCount, bool WasCurrent, TimeSpan Elapsed);
