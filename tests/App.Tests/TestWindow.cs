using Engine.Hosting;

namespace App.Tests;

/// <summary>
/// The App's window for a window test. Its clock steps a fixed 1/60 s a frame, so the game's own timers run frame
/// for frame as at full speed however slowly a busy machine draws, and a wait of so many frames means the same
/// everywhere.
/// </summary>
internal static class TestWindow
{
    /// <summary>The window on <paramref name="scene"/>, or on the boot road without one.</summary>
    public static WindowHost Open(string? scene = null) =>
        AppLauncher.Open(Console.Error, scene, fixedStep: true)
        ?? throw new InvalidOperationException($"The window on {scene ?? "the boot road"} did not open; the reason is in the error output.");
}
