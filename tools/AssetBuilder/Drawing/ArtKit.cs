namespace AssetBuilder.Drawing;

/// <summary>The shared compositions of the placeholder art: grounds, panels, badges and a stylised fighter figure.</summary>
internal static class ArtKit
{
    /// <summary>A night-blue ground lit from the top corner in the hue, with a soft glow behind the subject.</summary>
    public static void Backdrop(Picture picture, Rgba hue, float glowX = 0.5f, float glowY = 0.45f)
    {
        picture.Fill(Paint.Vertical(Rgba.Lerp(Palette.Dusk, hue, 0.35f), Palette.Night, 0, picture.Height));
        var size = MathF.Max(picture.Width, picture.Height);
        picture.FillEllipse(picture.Width * glowX, picture.Height * glowY, size * 0.55f, size * 0.45f, Paint.Solid(hue.Lighter(0.2f)), 0.22f);
        picture.FillEllipse(picture.Width * glowX, picture.Height * glowY, size * 0.3f, size * 0.26f, Paint.Solid(hue.Lighter(0.5f)), 0.18f);
    }

    /// <summary>A word centred in the picture in one colour, with a thick ink outline and a soft drop shadow.</summary>
    public static void Word(Picture picture, Lettering lettering, string text, int size, Rgba hue, int outline)
    {
        var top = (picture.Height - size) / 2f;
        var width = picture.Width - (4 * outline);
        lettering.DrawCentred(picture, text, (picture.Width / 2f) + 4, top + 5, size, width, Palette.Shadow, Palette.Shadow, outline);
        lettering.DrawCentred(picture, text, picture.Width / 2f, top, size, width, hue, Palette.Ink, outline);
    }

    /// <summary>A rounded panel: a drop shadow, a gradient face and a gold rim.</summary>
    public static void Panel(Picture picture, float x, float y, float w, float h, float radius, Rgba top, Rgba bottom, Rgba rim, float rimWidth = 3f)
    {
        picture.FillRoundedRect(x + 2, y + 4, w, h, radius, Paint.Solid(Palette.Shadow));
        picture.FillRoundedRect(x, y, w, h, radius, Paint.Vertical(top, bottom, y, y + h));
        picture.FillRoundedRect(x + rimWidth, y + rimWidth, w - (2 * rimWidth), (h * 0.42f) - rimWidth, MathF.Max(1, radius - rimWidth), Paint.Vertical(Palette.Ivory.WithAlpha(0.22f), Palette.Ivory.WithAlpha(0f), y, y + (h * 0.42f)));
        picture.StrokeRoundedRect(x, y, w, h, radius, rimWidth, rim);
    }

    /// <summary>A whole picture framed as a panel with a margin.</summary>
    public static void FramedGround(Picture picture, Rgba hue, float margin = 4f)
    {
        Panel(picture, margin, margin, picture.Width - (2 * margin), picture.Height - (2 * margin) - 2, picture.Width * 0.12f,
            Rgba.Lerp(Palette.Dusk, hue, 0.55f), Palette.Night, Palette.Gold);
    }

    /// <summary>The 小判 coin: the interface's orange disc with its pale rim, an inner ring and a shine.</summary>
    public static void Coin(Picture picture, float cx, float cy, float radius)
    {
        picture.FillCircle(cx + 1, cy + 3, radius, Paint.Solid(Palette.Shadow));
        picture.FillCircle(cx, cy, radius, Paint.Vertical(Palette.KobanFace, Palette.KobanShade, cy - radius, cy + radius));
        var inner = radius * 0.72f;
        picture.StrokeRoundedRect(cx - inner, cy - inner, 2 * inner, 2 * inner, inner, MathF.Max(1, radius * 0.06f), Palette.KobanShade.Darker(0.2f));
        picture.FillEllipse(cx - (radius * 0.2f), cy - (radius * 0.45f), radius * 0.5f, radius * 0.24f, Paint.Solid(Palette.Ivory), 0.3f);
        picture.StrokeRoundedRect(cx - radius, cy - radius, 2 * radius, 2 * radius, radius, MathF.Max(1.5f, radius * 0.1f), Palette.KobanRim);
    }

    /// <summary>A round badge with a rim.</summary>
    public static void Badge(Picture picture, float cx, float cy, float radius, Rgba colour)
    {
        picture.FillCircle(cx + 1, cy + 2, radius, Paint.Solid(Palette.Shadow));
        picture.FillCircle(cx, cy, radius, Paint.Vertical(colour.Lighter(0.35f), colour.Darker(0.25f), cy - radius, cy + radius));
        picture.FillEllipse(cx, cy - (radius * 0.45f), radius * 0.7f, radius * 0.38f, Paint.Solid(Palette.Ivory), 0.25f);
    }

    /// <summary>
    /// A fighter in guard, from the head down to the hips: <paramref name="scale"/> is the head's radius in pixels, the
    /// figure stands at (<paramref name="cx"/>, <paramref name="top"/>) and faces right unless <paramref name="faceLeft"/>.
    /// </summary>
    public static void Figure(Picture picture, float cx, float top, float scale, Rgba hue, bool faceLeft = false, float alpha = 1f)
    {
        var s = scale;
        var lead = faceLeft ? -1f : 1f;
        var skin = Rgba.Hex("#f1c9a5");
        var edge = Paint.Solid(Palette.Ink.WithAlpha(0.9f * alpha));
        var cloth = Paint.Vertical(hue.Lighter(0.2f), hue.Darker(0.4f), top + (2.6f * s), top + (7.4f * s));
        var sleeve = Paint.Vertical(skin.Lighter(0.05f), skin.Darker(0.15f), top + (2f * s), top + (5f * s));
        var headY = top + s;
        // The rear arm behind the body: shoulder, elbow, fist by the chin.
        Limb(picture, cx - (1.3f * lead * s), top + (3.5f * s), cx - (0.5f * lead * s), top + (4.9f * s), cx + (0.75f * lead * s), top + (2.8f * s), s * 0.42f, edge, sleeve, alpha);
        Fist(picture, cx + (0.75f * lead * s), top + (2.8f * s), s * 0.5f, hue, alpha);
        // Torso: broad shoulders tapering to the belt.
        picture.FillEllipse(cx, top + (3.45f * s), 2.05f * s, 0.95f * s, edge);
        picture.FillRoundedRect(cx - (1.45f * s), top + (3.2f * s), 2.9f * s, 4.3f * s, 0.9f * s, edge);
        picture.FillEllipse(cx, top + (3.45f * s), 1.95f * s, 0.85f * s, cloth, alpha);
        picture.FillRoundedRect(cx - (1.35f * s), top + (3.3f * s), 2.7f * s, 4.1f * s, 0.8f * s, cloth, alpha);
        picture.FillRoundedRect(cx - (0.08f * s) + (0.3f * lead * s), top + (3.4f * s), 0.16f * s, 2.8f * s, 0.08f * s, Paint.Solid(hue.Darker(0.55f)), 0.6f * alpha);
        picture.FillRoundedRect(cx - (1.4f * s), top + (6.3f * s), 2.8f * s, 0.5f * s, 0.2f * s, Paint.Vertical(Palette.PaleGold, Palette.Gold.Darker(0.2f), top + (6.3f * s), top + (6.8f * s)), alpha);
        // Neck and head, hair in the hue's dark shade, an eye looking ahead.
        picture.FillRoundedRect(cx - (0.42f * s), top + (1.6f * s), 0.84f * s, 1.3f * s, 0.3f * s, Paint.Solid(skin.Darker(0.18f)), alpha);
        picture.FillCircle(cx, headY, 1.07f * s, edge);
        picture.FillCircle(cx, headY, s, Paint.Vertical(skin.Lighter(0.1f), skin.Darker(0.1f), headY - s, headY + s), alpha);
        picture.FillEllipse(cx - (0.2f * lead * s), headY - (0.5f * s), 1.08f * s, 0.62f * s, Paint.Vertical(hue.Darker(0.45f), hue.Darker(0.7f), headY - s, headY), alpha);
        picture.FillRoundedRect(cx + (0.5f * lead * s) - (0.16f * s), headY - (0.05f * s), 0.32f * s, 0.14f * s, 0.07f * s, Paint.Solid(Palette.Ink), alpha);
        // The lead arm in front: shoulder, elbow low, fist forward at chin height.
        Limb(picture, cx + (1.4f * lead * s), top + (3.5f * s), cx + (2.3f * lead * s), top + (4.6f * s), cx + (2.35f * lead * s), top + (2.7f * s), s * 0.45f, edge, sleeve, alpha);
        Fist(picture, cx + (2.35f * lead * s), top + (2.7f * s), s * 0.58f, hue, alpha);
    }

    private static void Limb(Picture picture, float x0, float y0, float x1, float y1, float x2, float y2, float radius, Paint edge, Paint fill, float alpha)
    {
        picture.FillCapsule(x0, y0, x1, y1, radius * 1.2f, edge);
        picture.FillCapsule(x1, y1, x2, y2, radius * 1.15f, edge);
        picture.FillCapsule(x0, y0, x1, y1, radius, fill, alpha);
        picture.FillCapsule(x1, y1, x2, y2, radius * 0.95f, fill, alpha);
    }

    private static void Fist(Picture picture, float x, float y, float radius, Rgba hue, float alpha)
    {
        picture.FillCircle(x, y, radius * 1.12f, Paint.Solid(Palette.Ink.WithAlpha(0.9f * alpha)));
        picture.FillCircle(x, y, radius, Paint.Vertical(hue.Lighter(0.5f), hue.Darker(0.25f), y - radius, y + radius), alpha);
        picture.FillEllipse(x - (radius * 0.2f), y - (radius * 0.35f), radius * 0.5f, radius * 0.28f, Paint.Solid(Palette.Ivory), 0.35f * alpha);
    }
}
