namespace Engine;

/// <summary>How a world is set up: its random seed and its wall clock.</summary>
public sealed record WorldOptions
{
    /// <summary>Seed of the shared random source; none draws a fresh seed.</summary>
    public int? Seed { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;
}
