namespace Engine;

/// <summary>How a world is set up: its random seed, its wall clock and what a release of unused assets gives back.</summary>
public sealed record WorldOptions
{
    /// <summary>Seed of the shared random source; none draws a fresh seed.</summary>
    public int? Seed { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Whether a release of unused assets also compacts the managed heap and gives its empty memory back to the
    /// system: for the one world of a game's process, whose heap a battle leaves holding memory it no longer needs; a
    /// process running many worlds at once (the tests) would stop them all for it at every change of screen.
    /// </summary>
    public bool ReturnsHeapOnRelease { get; init; }
}
