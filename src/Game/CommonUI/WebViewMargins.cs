using System.Numerics;

namespace CommonUI;

/// <summary>The page's distances from the screen's edges, in whole pixels.</summary>
public readonly record struct WebViewMargins(int Left, int Top, int Right, int Bottom)
{
    /// <summary>
    /// The margins of a page rectangle of <paramref name="view"/> at <paramref name="position"/> (anchored at the
    /// centre) on a canvas of <paramref name="canvas"/>, shown on a screen of <paramref name="screen"/> pixels at the
    /// common UI's screen rate <paramref name="rate"/>.
    /// </summary>
    public static WebViewMargins Compute(Vector2 screen, Vector2 canvas, Vector2 view, Vector2 position, float rate)
    {
        var sx = screen.X / canvas.X / rate;
        var sy = screen.Y / canvas.Y / rate;
        var mx = (int)((sx * canvas.X - sx * view.X) * 0.5f);
        var my = (int)((sy * canvas.Y - sy * view.Y) * 0.5f);
        return new WebViewMargins(
            (int)(mx + sx * position.X),
            (int)(my - sy * position.Y),
            (int)(mx - sx * position.X),
            (int)(my + sy * position.Y));
    }
}
