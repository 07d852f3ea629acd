namespace StandIn.Tests.Api;

/// <summary>Tests that measure latency: run after the others in the assembly, alone, so no other test's work is measured.</summary>
[CollectionDefinition(nameof(LatencyCollection), DisableParallelization = true)]
public sealed class LatencyCollection;
