/*
 * Shape calls hand a bounding box and a coverage function to Cover, which visits the pixels near
 * the box, asks how much of each centre is covered and passes the paint's colour there to Blend.
 * Blit skips Cover and feeds Blend straight from a mask. The shared state is one float buffer, so
 * later calls paint over earlier ones and ClipToCircle affects just what has been drawn before it.
 * ToTexture and ToPng read the buffer without changing it, so drawing may go on afterwards.
 */
using Engine.Drawing;

namespace AssetBuilder.Drawing;

/// <summary>
/// A picture drawn on the CPU with anti-aliased shapes (signed distances) and gradients, blended over what is there.
/// Pixels are straight-alpha floats until <see cref="ToTexture"/>. The same calls give the same pixels on every run.
/// </summary>
internal sealed class Picture
{
    /// <summary>
    /// Four floats per pixel (red, green, blue, alpha), row by row from the top: pixel (x, y)
    /// starts at ((y * Width) + x) * 4. ToTexture keeps this layout.
    /// </summary>
    private readonly float[] pixels;

    public Picture(int width, int height)
    {
        Width = width;
        Height = height;
        // A new array is all zeros, so the picture starts fully clear and the first shape on a
        // pixel keeps its own colour unmixed.
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public void Fill(Paint paint) => Cover(0, 0, Width, Height, paint, (_, _) => 1f);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Paint paint, float alpha = 1f) =>
        Cover(x, y, w, h, paint, (px, py) => alpha * Coverage(RoundedRectDistance(px, py, x, y, w, h, radius)));

    /// <summary>
    /// The line is centred on the rectangle's edge: taking the absolute distance folds inside and
    /// outside together. With width 4, a centre 1.5 from the edge gives -0.5 and full coverage, one
    /// 2.5 away gives none. The box grows by the whole width to take in the outer half.
    /// </summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float width, Rgba colour) =>
        Cover(x - width, y - width, w + (2 * width), h + (2 * width), Paint.Solid(colour),
            (px, py) => Coverage(Math.Abs(RoundedRectDistance(px, py, x, y, w, h, radius)) - (width / 2)));

    public void FillCircle(float cx, float cy, float radius, Paint paint, float alpha = 1f) =>
        Cover(cx - radius, cy - radius, 2 * radius, 2 * radius, paint,
            (px, py) => alpha * Coverage(MathF.Sqrt(((px - cx) * (px - cx)) + ((py - cy) * (py - cy))) - radius));

    /// <summary>An ellipse, for heads, shoulders and glows.</summary>
    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint, float alpha = 1f) =>
        Cover(cx - rx, cy - ry, 2 * rx, 2 * ry, paint, (px, py) => alpha * EllipseCoverage(px, py, cx, cy, rx, ry));

    /// <summary>
    /// An ellipse cut to the rounded rectangle at (<paramref name="x"/>, <paramref name="y"/>), both edges
    /// anti-aliased: a shine that keeps to a panel's face, never past its rim or the picture's edge.
    /// </summary>
    public void FillEllipseWithin(float cx, float cy, float rx, float ry, float x, float y, float w, float h, float radius, Paint paint, float alpha = 1f) =>
        Cover(cx - rx, cy - ry, 2 * rx, 2 * ry, paint, (px, py) =>
            alpha * EllipseCoverage(px, py, cx, cy, rx, ry) * Coverage(RoundedRectDistance(px, py, x, y, w, h, radius)));

    /// <summary>A thick line with round ends, for limbs.</summary>
    public void FillCapsule(float x0, float y0, float x1, float y1, float radius, Paint paint, float alpha = 1f) =>
        Cover(MathF.Min(x0, x1) - radius, MathF.Min(y0, y1) - radius, MathF.Abs(x1 - x0) + (2 * radius), MathF.Abs(y1 - y0) + (2 * radius), paint, (px, py) =>
        {
            var dx = x1 - x0;
            var dy = y1 - y0;
            // This is the squared length, which the projection divides by. For (0, 0) to (10, 0)
            // and the point (4, 3), t = 40 / 100 = 0.4, the nearest point is (4, 0) and the
            // distance 3. Clamping t makes the round ends; a zero-length line keeps t at 0 and
            // draws a circle.
            var length = (dx * dx) + (dy * dy);
            var t = length <= 0 ? 0 : Math.Clamp((((px - x0) * dx) + ((py - y0) * dy)) / length, 0f, 1f);
            var ex = px - (x0 + (t * dx));
            var ey = py - (y0 + (t * dy));
            return alpha * Coverage(MathF.Sqrt((ex * ex) + (ey * ey)) - radius);
        });

    /// <summary>Keeps only what lies inside a circle, its edge anti-aliased; everything outside turns clear.</summary>
    public void ClipToCircle(float cx, float cy, float radius)
    {
        for (var py = 0; py < Height; py++)
        {
            for (var px = 0; px < Width; px++)
            {
                var dx = px + 0.5f - cx;
                var dy = py + 0.5f - cy;
                // Scales alpha alone and leaves the colour behind; Blend weights old colour by its
                // alpha, so hidden colour does not leak into later shapes.
                pixels[(((py * Width) + px) * 4) + 3] *= Coverage(MathF.Sqrt((dx * dx) + (dy * dy)) - radius);
            }
        }
    }

    /// <summary>Blends a coverage mask (0 to 255 per pixel) in one colour at a position.</summary>
    public void Blit(ReadOnlySpan<byte> mask, int maskWidth, int maskHeight, int x, int y, Rgba colour)
    {
        for (var my = 0; my < maskHeight; my++)
        {
            for (var mx = 0; mx < maskWidth; mx++)
            {
                var coverage = mask[(my * maskWidth) + mx];
                if (coverage != 0)
                {
                    // The position may be negative or run past the picture, since Blend drops
                    // pixels outside it.
                    Blend(x + mx, y + my, colour, coverage / 255f);
                }
            }
        }
    }

    public Texture ToTexture(string name)
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Clamping comes before the cast because a float beyond 0 to 1 would not fit a byte;
            // 0.5 becomes 127.5 and rounds to 128.
            bytes[i] = (byte)MathF.Round(Math.Clamp(pixels[i], 0f, 1f) * 255f);
        }
        return new Texture(Width, Height, bytes) { Name = name };
    }

    public byte[] ToPng(string name) => PngCodec.Encode(ToTexture(name));

    /// <summary>
    /// Turns a signed distance in pixels, negative inside, into a one-pixel ramp: -0.5 gives 1, 0
    /// gives 0.5 and 0.5 gives 0.
    /// </summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static float EllipseCoverage(float px, float py, float cx, float cy, float rx, float ry)
    {
        var nx = (px - cx) / rx;
        var ny = (py - cy) / ry;
        // An approximate distance: exact along the shorter axis, too small along the longer one,
        // where the edge turns softer. With radii 20 and 10, one pixel past the long end gives
        // 0.05 * 10 = 0.5.
        return Coverage((MathF.Sqrt((nx * nx) + (ny * ny)) - 1f) * MathF.Min(rx, ry));
    }

    private static float RoundedRectDistance(float px, float py, float x, float y, float w, float h, float radius)
    {
        // Limits the radius to half the shorter side, so a 10 by 4 box asked for radius 8 uses 2
        // and gets half-round ends.
        var r = MathF.Min(radius, MathF.Min(w, h) / 2);
        var qx = MathF.Abs(px - (x + (w / 2))) - ((w / 2) - r);
        var qy = MathF.Abs(py - (y + (h / 2))) - ((h / 2) - r);
        var outside = MathF.Sqrt((MathF.Max(qx, 0) * MathF.Max(qx, 0)) + (MathF.Max(qy, 0) * MathF.Max(qy, 0)));
        // The first term measures outside the inner box left after removing the corners, the
        // second is negative inside it. At the centre of that 10 by 4 box they are both 0, giving
        // -2: the nearest edge is 2 away.
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    private void Cover(float x, float y, float w, float h, Paint paint, Func<float, float, float> coverage)
    {
        // One spare pixel on each side holds the soft edge, and clipping keeps the loops inside
        // the picture. For x = 10.3 and w = 5, columns 9 to 16 are visited.
        var left = Math.Max(0, (int)MathF.Floor(x) - 1);
        var top = Math.Max(0, (int)MathF.Floor(y) - 1);
        var right = Math.Min(Width, (int)MathF.Ceiling(x + w) + 1);
        var bottom = Math.Min(Height, (int)MathF.Ceiling(y + h) + 1);
        for (var py = top; py < bottom; py++)
        {
            for (var px = left; px < right; px++)
            {
                var cx = px + 0.5f;
                var cy = py + 0.5f;
                var amount = coverage(cx, cy);
                if (amount > 0)
                {
                    Blend(px, py, paint.At(cx, cy), amount);
                }
            }
        }
    }

    private void Blend(int x, int y, Rgba colour, float coverage)
    {
        // Without this test an x past the right edge would land in the next row instead of
        // failing.
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        var i = ((y * Width) + x) * 4;
        var sourceAlpha = colour.A * coverage;
        var destAlpha = pixels[i + 3];
        var outAlpha = sourceAlpha + (destAlpha * (1 - sourceAlpha));
        // Leaves a clear pixel as it is, and avoids dividing by zero below.
        if (outAlpha <= 0)
        {
            return;
        }
        // Colours are weighted by alpha, summed, then divided by the new alpha to stay straight.
        // Half-covered opaque red over opaque blue gives red 0.5, blue 0.5, alpha 1.
        pixels[i] = ((colour.R * sourceAlpha) + (pixels[i] * destAlpha * (1 - sourceAlpha))) / outAlpha;
        pixels[i + 1] = ((colour.G * sourceAlpha) + (pixels[i + 1] * destAlpha * (1 - sourceAlpha))) / outAlpha;
        pixels[i + 2] = ((colour.B * sourceAlpha) + (pixels[i + 2] * destAlpha * (1 - sourceAlpha))) / outAlpha;
        pixels[i + 3] = outAlpha;
    }
}
