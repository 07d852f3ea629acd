/*
 * Builds one panel of text samples, each a text created by DefaultControls and then changed by a
 * property or an added component. Tags count as markup only where RichText is switched on, and the
 * outline and the wave come from components on the text's own object.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Gallery;

/// <summary>Rich text and its literal form, styles, an outline, per-character motion and wrapping.</summary>
internal static class TextSection
{
    /// <summary>
    /// Used by two texts in Build, so that the rendered and the literal form show the same string.
    /// </summary>
    public const string RichSample = "<color=#FF0000>赤</color>い<size=40>大</size>きな<b>太字</b>と<i>斜体</i>";

    public static void Build(Transform canvas)
    {
        var panel = GalleryPanels.Panel(canvas, "Text", "テキストとリッチテキスト", 955, 60, 315, 250);
        var rich = GalleryPanels.Place(DefaultControls.CreateText(panel, "Rich", RichSample, 24f, TextAnchor.MiddleLeft), 10, 32, new Vector2(295, 44));
        rich.RichText = true;
        // RichText is not set here, so the tags appear as written.
        var literal = GalleryPanels.Place(DefaultControls.CreateText(panel, "Literal", RichSample, 13f, TextAnchor.MiddleLeft), 10, 76, new Vector2(295, 38));
        literal.Color = new Color(0.7f, 0.75f, 0.85f);
        // The last colour has eight digits, and its final 00 is the alpha: that character keeps
        // its space but cannot be seen.
        var colors = GalleryPanels.Place(
            DefaultControls.CreateText(panel, "Colors", "<color=yellow>黄</color>・<color=magenta>紫</color>・<color=#FF6E00>橙</color>・<color=grey>灰</color>・<color=#ffffff00>透</color>明", 20f, TextAnchor.MiddleLeft),
            10, 116, new Vector2(295, 30));
        colors.RichText = true;
        var outlined = GalleryPanels.Place(DefaultControls.CreateText(panel, "Outlined", "縁取り 123", 26f, TextAnchor.MiddleLeft), 10, 148, new Vector2(150, 36));
        var outline = outlined.GameObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.85f, 0.2f, 0.1f);
        outline.EffectDistance = new Vector2(2, 2);
        var wave = GalleryPanels.Place(DefaultControls.CreateText(panel, "Wave", "ゆれる文字", 24f, TextAnchor.MiddleLeft), 165, 148, new Vector2(140, 36));
        wave.Color = new Color(0.6f, 0.9f, 1f);
        // WaveText shifts the character quads when the mesh is made, so the text's rect stays put.
        wave.GameObject.AddComponent<WaveText>();
        var wrapped = GalleryPanels.Place(
            DefaultControls.CreateText(panel, "Wrapped", "長い文は枠の幅で折り返します。句読点「、。」は行頭に来ません。English words wrap at spaces.", 14f, TextAnchor.UpperLeft),
            10, 185, new Vector2(295, 65));
        wrapped.Color = new Color(0.85f, 0.87f, 0.92f);
        wrapped.LineSpacing = 1.1f;
    }
}
