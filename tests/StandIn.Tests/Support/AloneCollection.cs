namespace StandIn.Tests.Support;

/// <summary>Tests that measure the process (latency, the managed heap): run after the others in the assembly, alone, so no other test's work is measured.</summary>
[CollectionDefinition(nameof(AloneCollection), DisableParallelization = true)]
public sealed class AloneCollection;
