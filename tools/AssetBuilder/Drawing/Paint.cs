/*
 * Gives the fill colour at a pixel by projecting it onto the gradient's line.
 */
namespace AssetBuilder.Drawing;

/// <summary>A linear gradient from one point to another (a single colour when both ends agree).</summary>
internal readonly record struct Paint(Rgba From, Rgba To, float X0, float Y0, float X1, float Y1)
{
    public static Paint Solid(Rgba colour) => new(colour, colour, 0, 0, 0, 1);

    public static Paint Vertical(Rgba top, Rgba bottom, float y0, float y1) => new(top, bottom, 0, y0, 0, y1);

    public static Paint Diagonal(Rgba from, Rgba to, float x0, float y0, float x1, float y1) => new(from, to, x0, y0, x1, y1);

    public Rgba At(float x, float y)
    {
        var dx = X1 - X0;
        var dy = Y1 - Y0;
        var length = (dx * dx) + (dy * dy);
        // The share of the way along the line: from y 0 to 200, y 50 gives 50 * 200 / 40000 =
        // 0.25. A line without length gives From.
        var t = length <= 0 ? 0 : (((x - X0) * dx) + ((y - Y0) * dy)) / length;
        return Rgba.Lerp(From, To, Math.Clamp(t, 0f, 1f));
    }
}
