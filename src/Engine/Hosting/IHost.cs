namespace Engine.Hosting;

/// <summary>
/// Runs a <see cref="Engine.World"/> frame by frame. The window host reads the devices, paces 60 frames a second and
/// draws; the headless host advances exactly 1/60 s a frame and draws nothing.
/// </summary>
public interface IHost : IDisposable
{
    World World { get; }

    bool IsHeadless { get; }

    /// <summary>Input given by code; replaces the devices' input once engaged.</summary>
    SyntheticInput SyntheticInput { get; }

    /// <summary>True once the window was closed or the game asked to quit.</summary>
    bool ShouldClose { get; }

    /// <summary>Runs one frame.</summary>
    void Step();

    /// <summary>Saves the last drawn frame as a PNG file.</summary>
    void SaveScreenshot(string path);
}
