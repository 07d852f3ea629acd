namespace StandIn.Tests.Support;

/// <summary>
/// Tests that measure the process (latency, the managed heap) or play for minutes: run after the others in the
/// assembly, alone, so no other test's work is measured. A class that also carries the trait Process=Own is given a
/// test process of its own by tools/test, beside the rest, instead of holding the others' run up at its end.
/// </summary>
[CollectionDefinition(nameof(AloneCollection), DisableParallelization = true)]
public sealed class AloneCollection;
