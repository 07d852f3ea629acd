namespace Engine;

/// <summary>How a world is set up: its random seed, its wall clock and what a release of unused assets gives back.</summary>
public sealed record WorldOptions
{
    /// <summary>Seed of the shared random source; none draws a fresh seed.</summary>
    public int? Seed { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>What a release of unused assets asks of the managed heap; by default nothing, the host of the game's process choosing more.</summary>
    public ReleaseCollection ReleaseCollection { get; init; }
}
