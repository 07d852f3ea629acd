namespace StandIn.Assets;

/// <summary>What a build of the bundles did: the bundles it holds, how many files it wrote, and whether it was up to date already.</summary>
public sealed record ArtBuildReport(int BundleCount, int WrittenCount, bool WasCurrent, TimeSpan Elapsed);
