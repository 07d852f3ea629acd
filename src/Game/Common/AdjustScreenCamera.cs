using Engine;
using Engine.Hosting;

namespace Common;

/// <summary>
/// Fits a camera's picture to 16:9 in a screen of any shape: bars left and right on a wider screen, above and below on
/// a taller one. The window host letter-boxes the whole frame the same way; a scene camera takes <see cref="Viewport"/>.
/// </summary>
public sealed class AdjustScreenCamera : Component
{
    /// <summary>The normalised viewport (x, y, width, height) of the last fit; the whole screen until then.</summary>
    public Rect Viewport { get; private set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The 16:9 viewport for a screen of that many pixels.</summary>
    public static Rect FitViewport(float screenWidth, float screenHeight) => Letterbox.NormalizedViewport(screenWidth, screenHeight);

    public Rect Fit(float screenWidth, float screenHeight) => Viewport = FitViewport(screenWidth, screenHeight);
}
