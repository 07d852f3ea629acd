using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Drawing;

/// <summary>Draws UI into the design-resolution render target with Raylib.</summary>
internal sealed class RaylibDrawer(RaylibFont font) : IUIDrawer
{
    private static readonly float DesignHeight = Canvas.DesignResolution.Y;

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color, Texture? texture, Rect textureRect)
    {
        var c = ToRaylib(color);
        Span<Vector2> p = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            p[i] = ToPixels(corners[i]);
        }
        if (texture is null)
        {
            // Corners come bottom left, top left, top right, bottom right; flipped to pixels this is counter-clockwise.
            Raylib.DrawTriangle(p[0], p[3], p[2], c);
            Raylib.DrawTriangle(p[0], p[2], p[1], c);
            return;
        }
        var native = Upload(texture);
        var min = Vector2.Min(Vector2.Min(p[0], p[1]), Vector2.Min(p[2], p[3]));
        var max = Vector2.Max(Vector2.Max(p[0], p[1]), Vector2.Max(p[2], p[3]));
        var source = new Rectangle(textureRect.X, textureRect.Y, textureRect.Width, textureRect.Height);
        Raylib.DrawTexturePro(native, source, new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y), Vector2.Zero, 0f, c);
    }

    public void DrawText(in TextRun run)
    {
        var rlFont = font.Get(run.Text);
        var size = Raylib.MeasureTextEx(rlFont, run.Text, run.FontSize, 0f);
        var rect = run.ScreenRect;
        var column = (int)run.Alignment % 3;
        var row = (int)run.Alignment / 3;
        var x = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - size.X) / 2f,
            _ => rect.X + rect.Width - size.X,
        };
        var topY = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height + size.Y) / 2f,
            _ => rect.Y + size.Y,
        };
        var origin = ToPixels(new Vector2(x, topY));
        Raylib.SetTextLineSpacing((int)(run.FontSize * run.LineSpacing));
        if (run.OutlineColor is { } outline)
        {
            var d = run.OutlineDistance;
            var outlineColor = ToRaylib(outline);
            foreach (var offset in (ReadOnlySpan<Vector2>)[new(d.X, -d.Y), new(-d.X, d.Y), new(d.X, d.Y), new(-d.X, -d.Y)])
            {
                Raylib.DrawTextEx(rlFont, run.Text, origin + offset, run.FontSize, 0f, outlineColor);
            }
        }
        Raylib.DrawTextEx(rlFont, run.Text, origin, run.FontSize, 0f, ToRaylib(run.Color));
    }

    private static Vector2 ToPixels(Vector2 screenPoint) => new(screenPoint.X, DesignHeight - screenPoint.Y);

    private static RlColor ToRaylib(Color color) => new(
        (byte)Math.Clamp(color.R * 255f, 0f, 255f),
        (byte)Math.Clamp(color.G * 255f, 0f, 255f),
        (byte)Math.Clamp(color.B * 255f, 0f, 255f),
        (byte)Math.Clamp(color.A * 255f, 0f, 255f));

    private static unsafe Texture2D Upload(Texture texture)
    {
        if (texture.NativeHandle is Texture2D uploaded)
        {
            return uploaded;
        }
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var native = Raylib.LoadTextureFromImage(image);
            texture.NativeHandle = native;
            return native;
        }
    }
}
