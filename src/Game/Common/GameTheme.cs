using System.Numerics;
using Engine;

namespace Common;

/// <summary>
/// The game's one look: every colour, corner radius, font size and button style of the user interface is decided
/// here, and prefab files name a <see cref="PanelStyle"/> or a <see cref="TextRole"/> instead of colours, so every
/// screen looks like the same game.
/// </summary>
public static class GameTheme
{
    /// <summary>The corner radius of windows; buttons and pills use their own below.</summary>
    public const float WindowRadius = 20f;

    public const float ButtonRadius = 14f;

    /// <summary>A radius larger than any side, capped to half the shorter one: round ends, or a disc when square.</summary>
    public const float PillRadius = 1000f;

    /// <summary>The size of a dialog button.</summary>
    public static readonly Vector2 ButtonSize = new(232f, 66f);

    /// <summary>The screen's own background, behind every panel.</summary>
    public static readonly Color Backdrop = Hex(0x141a2e);

    /// <summary>The accent of highlights (titles, the connecting spinner).</summary>
    public static readonly Color Accent = Hex(0xffc35a);

    /// <summary>
    /// The 小判 coin's face, shade and rim: the coin before the currency held and a gacha's price, and the currency's
    /// icon the asset builder draws in the same three.
    /// </summary>
    public static readonly Color KobanFace = Hex(0xffa447);

    public static readonly Color KobanShade = Hex(0xe2551c);

    public static readonly Color KobanRim = Hex(0xffe0b0);

    /// <summary>The lectures' pointing hand: a warm glove with a dark rim, over a dark tap mark ringed in the accent.</summary>
    public static readonly Color HandFill = Hex(0xfff3e2);

    public static readonly Color HandRim = Hex(0x2a1a10);

    public static readonly Color TapMark = new(0f, 0f, 0f, 0.45f);

    /// <summary>The offset and colour of the soft shadow under windows.</summary>
    public static readonly Vector2 ShadowOffset = new(0f, -8f);

    public static readonly Color ShadowColor = new(0f, 0f, 0f, 0.45f);

    public static PanelLook Panel(PanelStyle style) => style switch
    {
        PanelStyle.Window => new(Hex(0x323c63), Hex(0x1d2340), Hex(0x9fb2e8, 0.75f), 2.5f, WindowRadius, Shadow: true),
        PanelStyle.PrimaryButton => new(Hex(0xffa447), Hex(0xe2551c), Hex(0xffe0b0, 0.9f), 2f, ButtonRadius, Shadow: true),
        PanelStyle.SecondaryButton => new(Hex(0x66718f), Hex(0x3c4460), Hex(0xc3cbe3, 0.8f), 2f, ButtonRadius, Shadow: true),
        PanelStyle.Dim => new(new Color(0.02f, 0.03f, 0.08f, 0.62f), new Color(0.02f, 0.03f, 0.08f, 0.72f), Color.Clear, 0f, 0f, Shadow: false),
        PanelStyle.Divider => new(Hex(0x9fb2e8, 0.5f), Hex(0x9fb2e8, 0.5f), Color.Clear, 0f, 1f, Shadow: false),
        PanelStyle.Indicator => new(Hex(0x2a3354, 0.94f), Hex(0x1a2038, 0.94f), Hex(0x9fb2e8, 0.6f), 1.5f, PillRadius, Shadow: true),
        PanelStyle.Badge => new(Hex(0xff5a4a), Hex(0xd42a2a), Hex(0xffffff, 0.9f), 2f, PillRadius, Shadow: false),
        PanelStyle.Bar => new(Hex(0x2a3358, 0.97f), Hex(0x161c33, 0.97f), Hex(0x9fb2e8, 0.55f), 2f, 0f, Shadow: true),
        PanelStyle.Inset => new(Hex(0x0d1124, 0.92f), Hex(0x161b33, 0.92f), Hex(0x9fb2e8, 0.35f), 1.5f, PillRadius, Shadow: false),
        PanelStyle.Card => new(Hex(0x0d1124, 0.92f), Hex(0x161b33, 0.92f), Hex(0x9fb2e8, 0.35f), 1.5f, ButtonRadius, Shadow: false),
        PanelStyle.Koban => new(KobanFace, KobanShade, KobanRim, 2f, PillRadius, Shadow: true),
        PanelStyle.Glow => new(Hex(0x9fb2e8, 0.5f), Hex(0x9fb2e8, 0.5f), Color.Clear, 0f, PillRadius, Shadow: false),
        _ => throw new ArgumentOutOfRangeException(nameof(style), style, null),
    };

    public static Color Tint(ThemeColor color) => color switch
    {
        ThemeColor.Accent => Accent,
        ThemeColor.Backdrop => Backdrop,
        ThemeColor.Stamina => Hex(0x7ee06a),
        ThemeColor.GaugeBack => Hex(0x0a0d1c, 0.9f),
        ThemeColor.Clear => Color.Clear,
        ThemeColor.SkillGauge => Hex(0x3fa9ff),
        ThemeColor.SkillGaugeUnits => Hex(0x8fe3ff),
        ThemeColor.SkillUse => Hex(0xffc35a, 0.7f),
        ThemeColor.Shade => new(0f, 0f, 0f, 0.55f),
        ThemeColor.StockFilling => Hex(0x3fa9ff),
        ThemeColor.StockReady => Hex(0x7ee06a),
        ThemeColor.StockLevelMax => Hex(0xffc35a),
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, null),
    };

    public static TextLook Text(TextRole role) => role switch
    {
        TextRole.Title => new(30f, Accent, Hex(0x0b0f1e, 0.8f)),
        TextRole.Body => new(25f, Hex(0xf1f3fa), Color.Clear),
        TextRole.Button => new(27f, Color.White, Hex(0x2a1408, 0.55f)),
        TextRole.Caption => new(20f, Hex(0xc9d1ea), Color.Clear),
        TextRole.Badge => new(18f, Color.White, Hex(0x5a0a0a, 0.6f)),
        TextRole.Link => new(25f, Hex(0x8fd3ff), Color.Clear),
        TextRole.Logo => new(84f, Accent, Hex(0x2a1408, 0.9f)),
        _ => throw new ArgumentOutOfRangeException(nameof(role), role, null),
    };

    /// <summary>The label of a two-way switch's chosen side.</summary>
    public static readonly Color SwitchChosen = Color.White;

    /// <summary>The label of a two-way switch's other side.</summary>
    public static readonly Color SwitchOther = new(0.4f, 0.4f, 0.4f, 1f);

    /// <summary>A past PVP battle's log lines: the player's actions, the rival's and neither side's.</summary>
    public static readonly Color LogPlayer = new(0f, 1f, 1f, 1f);

    public static readonly Color LogRival = new(1f, 0f, 0f, 1f);

    public static readonly Color LogNeutral = Color.White;

    /// <summary>A value that rises (a next level's value, a preview).</summary>
    public static readonly Color Rising = Color.Green;

    /// <summary>A count or stat that has reached its limit.</summary>
    public static readonly Color Exhausted = Color.Red;

    /// <summary>A value edited back to where it started (a re-allocated stat's steps).</summary>
    public static readonly Color Unchanged = Color.Yellow;

    /// <summary>A value shown plainly, after it was marked.</summary>
    public static readonly Color Plain = Color.White;

    /// <summary>The tint of an offer that cannot be had: sold out, or its sale ended.</summary>
    public static readonly Color Unavailable = new(0.5f, 0.5f, 0.5f);

    /// <summary>The fill and outline of the five-stat chart.</summary>
    public static readonly Color ChartFill = Hex(0xffc35a, 0.55f);

    public static readonly Color ChartFrame = Hex(0xffe3a8);

    /// <summary>The outline of the level's caps on the fighter screen's chart.</summary>
    public static readonly Color ChartLimit = Hex(0xff6a5a);

    private static Color Hex(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);
}
