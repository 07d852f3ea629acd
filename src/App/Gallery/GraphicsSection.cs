/*
 * Builds one panel of image effects: four filled images, a raw texture, three material swatches
 * and a radar chart. Build computes one gradient texture in memory and gives it to the raw image
 * and to each swatch, so the swatches differ only by material. Filled and Swatch do the repeated
 * placing, while Gradient fills the pixels using Hue.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace App.Gallery;

/// <summary>Filled images (radial and linear), a raw image, materials with saturation and tint, and a custom mesh.</summary>
internal static class GraphicsSection
{
    public static void Build(Transform canvas)
    {
        var panel = GalleryPanels.Panel(canvas, "Graphics", "画像・マテリアル・メッシュ", 955, 320, 315, 340);

        var full = Filled(panel, "Radial360", FillMethod.Radial360, 10, 36, new Vector2(80, 80));
        // FillCycle looks up the Image on its own object when it wakes, so it has to be added to
        // the filled image's object.
        full.GameObject.AddComponent<FillCycle>();
        var quarter = Filled(panel, "Radial90", FillMethod.Radial90, 100, 36, new Vector2(80, 80));
        quarter.GameObject.AddComponent<FillCycle>().Seconds = 2f;
        Filled(panel, "Horizontal", FillMethod.Horizontal, 190, 36, new Vector2(80, 18)).FillAmount = 0.65f;
        var vertical = Filled(panel, "Vertical", FillMethod.Vertical, 282, 36, new Vector2(18, 80));
        vertical.FillAmount = 0.4f;
        var gradient = Gradient();
        var raw = GalleryPanels.Place(GameObject.CreateUI("Raw", panel).AddComponent<RawImage>(), 190, 64, new Vector2(80, 52));
        raw.Texture = gradient;

        Swatch(panel, "Plain", "そのまま", gradient, null, 10);
        var grey = new Material("grey");
        grey.SetFloat(Material.SaturationProperty, 0f);
        Swatch(panel, "Saturation", "_Saturation 0", gradient, grey, 110);
        var tint = new Material("tint");
        tint.SetColor(Material.TintColorProperty, new Color(0.4f, 0.6f, 1f));
        Swatch(panel, "Tint", "_TintColor 青", gradient, tint, 210);

        GalleryPanels.Place(GameObject.CreateUI("Radar", panel).AddComponent<RadarChart>(), 10, 212, new Vector2(120, 120));
        var caption = GalleryPanels.Label(panel, "RadarCaption", "頂点に色を持つ\nカスタムメッシュ", 145, 250, 160, 16);
        // Label sizes its box for one line, here 16 × 1.6 = 25.6 high; the caption has two lines
        // and needs more.
        caption.RectTransform.SizeDelta = new Vector2(160, 50);
    }

    private static Image Filled(Transform panel, string name, FillMethod method, float x, float y, Vector2 size)
    {
        // The backing is created before the image, with the same place and size, so it shows
        // wherever the fill has not reached.
        var back = GalleryPanels.Place(DefaultControls.CreateImage(panel, name + "Back", DefaultControls.Track, Vector2.Zero), x, y, size);
        back.Color = new Color(0.25f, 0.27f, 0.36f);
        var image = GalleryPanels.Place(DefaultControls.CreateImage(panel, name, DefaultControls.Accent, Vector2.Zero), x, y, size);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        return image;
    }

    private static void Swatch(Transform panel, string name, string caption, Texture texture, Material? material, float x)
    {
        var swatch = GalleryPanels.Place(GameObject.CreateUI(name, panel).AddComponent<RawImage>(), x, 128, new Vector2(92, 56));
        swatch.Texture = texture;
        swatch.Material = material;
        GalleryPanels.Label(panel, name + "Caption", caption, x, 186, 100, 13);
    }

    /// <summary>Hues from left to right, darker towards the bottom.</summary>
    private static Texture Gradient()
    {
        const int width = 64, height = 32;
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // The cast avoids integer division, which would give 0 for each x. The hue stops
                // at 63/64, just short of 1, where red would come round again.
                var (r, g, b) = Hue(x / (float)width);
                // Falls from 1 in the first row to 1 - 0.6 × 31/32, about 0.42, in the last.
                float light = 1f - 0.6f * y / height;
                // Rows follow one another with four bytes to a pixel, so x = 1, y = 1 starts at
                // (64 + 1) × 4 = 260.
                int i = (y * width + x) * 4;
                pixels[i] = (byte)(r * light * 255f);
                pixels[i + 1] = (byte)(g * light * 255f);
                pixels[i + 2] = (byte)(b * light * 255f);
                pixels[i + 3] = 255;
            }
        }
        return new Texture(width, height, pixels) { Name = "gradient" };
    }

    private static (float R, float G, float B) Hue(float h)
    {
        // Each channel is a clamped triangle wave over six hue sectors, shifted by its offset. For
        // h = 0 the waves give 2, 0 and 0, clamped to red (1, 0, 0); for h = 1/3 they give green
        // (0, 1, 0).
        float Channel(float offset) => Math.Clamp(MathF.Abs((h * 6f + offset) % 6f - 3f) - 1f, 0f, 1f);
        return (Channel(0f), Channel(4f), Channel(2f));
    }
}
