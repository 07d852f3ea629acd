/*
 * Builds the art and object templates for the talk stage as a lazy sequence: backgrounds, cut-ins,
 * effects, then fighter welcomes. Each drawing method fills a Picture, which Png encodes, while
 * the template methods write object descriptions that Text turns into bytes. An effect or welcome
 * is a pair, a picture and a template naming that picture as its sprite, so both must be given the
 * same path. Welcomes depend on the master rows in masterFolder and on the fighters and lettering
 * of the context; backgrounds, cut-ins and effects are drawn from constants alone.
 */
using System.Globalization;
using System.Text;
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The talk stage's pictures and objects: backgrounds at the layout's size, cut-ins, effect objects with their "on"
/// and "off" states and a particle emitter, and one animated welcome per new-fighter key of the tutorial parts.
/// </summary>
internal sealed class TalkStageGenerator(string masterFolder, ArtContext context) : IAssetGenerator
{
    /// <summary>
    /// The floor bands in Background follow this width, but the gate is placed with literal
    /// coordinates centred on x = 640, so a new size also needs the gate moved.
    /// </summary>
    public const int BackgroundWidth = 1280;
    public const int BackgroundHeight = 720;
    /// <summary>
    /// Position matters: index 0 is painted as day and any other index as night, so a third name
    /// would get the night colours.
    /// </summary>
    public static readonly string[] Backgrounds = ["BgArenaGate", "BgArenaGateNight"];
    /// <summary>
    /// Generate pairs these by position, the first with the crowd and the second with the close-up.
    /// A name added here yields nothing until Generate gets a line for it.
    /// </summary>
    public static readonly string[] CutIns = ["Cut_Kankyaku_01", "Cut_Vorn_01"];
    /// <summary>
    /// The name goes into the picture path, the template path and the template's comment. Only
    /// "Dust" selects pale gold; another name falls to ivory.
    /// </summary>
    public static readonly string[] Effects = ["Sparkle", "Dust"];

    /// <summary>
    /// As an iterator it does no work until it is enumerated, and draws one asset per step. The
    /// master table is therefore read only after the backgrounds, cut-ins and effects have been
    /// yielded, and a failure there surfaces that late.
    /// </summary>
    public IEnumerable<GeneratedAsset> Generate()
    {
        for (var i = 0; i < Backgrounds.Length; i++)
        {
            yield return Png(AssetPathGetting.GetEventTalkBackground(Backgrounds[i]), Background(i));
        }
        yield return Png(AssetPathGetting.GetEventTalkCutIn(CutIns[0]), Audience());
        yield return Png(AssetPathGetting.GetEventTalkCutIn(CutIns[1]), CloseUp(Palette.Hue(1)));
        foreach (var effect in Effects)
        {
            // One string serves as the asset's path and as the sprite reference inside the
            // template, which keeps the two in step.
            var picture = $"EventTalk/Effects/{effect}.png";
            yield return Png(picture, Glow(effect == "Dust" ? Palette.PaleGold : Palette.Ivory));
            // The template starts in "on", which loops every 1.2 seconds, and "off" fades the glow
            // over 0.4. Its tracks find their target by the path "Glow", so that child's name and
            // the track paths must change together.
            yield return Text(AssetPathGetting.GetEventTalkEffectPrefab(effect), EffectTemplate(effect, picture));
        }
        foreach (var key in NewFighterKeys())
        {
            // The fighter is found by the key's ending: a skeleton "Abc" matches a key ending in
            // "_Abc" but not one ending in "XAbc", because the underscore is part of the test.
            // Case counts, and the first match in the world's order wins.
            var fighter = context.World.Fighters.FirstOrDefault(f => key.EndsWith("_" + f.Skeleton, StringComparison.Ordinal));
            // A key that matches no fighter still gets a welcome, coloured with the hue of id 0
            // and lettered with the key itself.
            var hue = Palette.FighterHue(fighter?.Id ?? 0);
            var picture = $"NewCharacter/{key}.png";
            yield return Png(picture, Welcome(fighter?.Name ?? key, hue));
            // "Effect" is the default state and runs 3.4 seconds without looping, while "Wait"
            // loops every 2. The template defines no transition between them. Both animate the
            // child called "Plate", so the name has to agree with the track paths.
            yield return Text($"NewCharacter/{key}.prefab", WelcomeTemplate(key, picture));
        }
    }

    /// <summary>
    /// Keeps the comment values that begin with the exact, case-sensitive prefix. The prefix is not
    /// cut off, so it also appears in the file names built from the key.
    /// </summary>
    private IEnumerable<string> NewFighterKeys() =>
        MasterRows.Read(masterFolder, "MstTutorialParts").Rows.Select(row => MasterRows.Text(row, "mtup_comment"))
            .Where(key => key.StartsWith("NEWCHARA_", StringComparison.Ordinal));

    private static GeneratedAsset Png(string path, Picture picture) => new(path, picture.ToPng(path));

    /// <summary>
    /// GetBytes adds no byte order mark, so the file begins directly with the template's first
    /// character.
    /// </summary>
    private static GeneratedAsset Text(string path, string text) => new(path, Encoding.UTF8.GetBytes(text));

    /// <summary>The arena gate by day or by night: a lit sky, the gate's arch and a floor of light bands.</summary>
    private static Picture Background(int index)
    {
        var picture = new Picture(BackgroundWidth, BackgroundHeight);
        var hue = index == 0 ? Rgba.Hex("#6a8fd6") : Rgba.Hex("#3a3f8a");
        ArtKit.Backdrop(picture, hue, 0.5f, 0.35f);
        // The radius of 200 is half the width of 400, which rounds the top into a half circle. The
        // opening below does the same with 140 of 280, and both end at y = 570 (150 + 420 and 230
        // + 340), so they stand on one ground line.
        picture.FillRoundedRect(440, 150, 400, 420, 200, Paint.Vertical(Palette.Dusk, Palette.Night, 150, 570), 0.85f);
        picture.FillRoundedRect(500, 230, 280, 340, 140, Paint.Solid(Palette.Ink), 0.7f);
        for (var i = 0; i < 8; i++)
        {
            // The square spreads the bands like a floor coming nearer: y runs 560, 562.5, 570,
            // 582.5 and so on to 682.5, while the height grows from 3 to 10 and the opacity from
            // 0.07 to 0.21.
            var y = 560 + (i * i * 2.5f);
            // Starting at -40 and running 80 wider than the picture puts the rounded ends outside
            // the frame.
            picture.FillRoundedRect(-40, y, BackgroundWidth + 80, 3 + i, 2, Paint.Solid(Palette.PaleGold), 0.07f + (i * 0.02f));
        }
        return picture;
    }

    /// <summary>The crowd in the stands: rows of heads in a band of light.</summary>
    private static Picture Audience()
    {
        var picture = new Picture(1280, 320);
        ArtKit.Panel(picture, 0, 0, 1280, 320, 0, Palette.Dusk, Palette.Night, Palette.Gold, 4);
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 22; i++)
            {
                // Odd rows shift by 29, half the spacing of 58, so heads fall between those of the
                // row behind. The last head of the middle row is centred at 1277 and is cut by the
                // picture's right edge at 1280.
                var x = 30 + (i * 58) + (row % 2 * 29);
                var y = 120 + (row * 70);
                picture.FillCircle(x, y, 20, Paint.Solid(Palette.Ink), 0.8f);
                // The shoulders start at y + 18, just inside the head's lower edge at y + 20, so
                // no gap shows. Rows are painted from back to front, the nearest one last.
                picture.FillRoundedRect(x - 26, y + 18, 52, 60, 20, Paint.Solid(Palette.Ink), 0.8f);
            }
        }
        return picture;
    }

    /// <summary>A fighter's close-up in a framed band.</summary>
    private static Picture CloseUp(Rgba hue)
    {
        var picture = new Picture(1280, 360);
        ArtKit.Panel(picture, 0, 0, 1280, 360, 0, Rgba.Lerp(Palette.Dusk, hue, 0.5f), Palette.Night, Palette.Gold, 4);
        ArtKit.Figure(picture, 640, 24, 38, hue);
        return picture;
    }

    /// <summary>
    /// Fakes a soft falloff with stacked discs. The radii run 60, 52, 44 down to 12, seven in all,
    /// so the rim gets one faint layer and the middle gets seven.
    /// </summary>
    private static Picture Glow(Rgba colour)
    {
        // The template shows this picture in a 256 by 256 rect, twice its pixel size.
        var picture = new Picture(128, 128);
        for (var r = 60; r > 4; r -= 8)
        {
            picture.FillCircle(64, 64, r, Paint.Solid(colour), 0.12f);
        }
        return picture;
    }

    /// <summary>A welcome plate: the fighter on a lit ground with its name.</summary>
    private Picture Welcome(string name, Rgba hue)
    {
        // The size equals the sizeDelta in WelcomeTemplate, so the plate is shown unstretched at
        // scale 1; change both together.
        var picture = new Picture(720, 540);
        ArtKit.Panel(picture, 4, 4, 712, 532, 36, Rgba.Lerp(Palette.Dusk, hue, 0.5f), Palette.Night, Palette.Gold, 4);
        ArtKit.Figure(picture, 360, 36, 44, hue);
        context.Lettering.DrawCentred(picture, name, 360, 456, 44, 640, Palette.Ivory, Palette.Ink, 3);
        return picture;
    }

    /// <summary>An effect object: its glow pulses in "on", fades in "off", and a particle emitter scatters sparks.</summary>
    private static string EffectTemplate(string name, string picture) => string.Create(CultureInfo.InvariantCulture, $"""
        # The talk effect {name}: a glow that pulses while it plays and fades when it ends, with a spark emitter.
        rect: {"{"}sizeDelta: [256, 256]{"}"}
        components:
          - Animator:
              defaultState: on
              states:
                - name: on
                  length: 1.2
                  loop: true
                  tracks:
                    - {"{"}path: Glow, property: Scale, ease: InOutSine, keys: [{"{"}time: 0, value: [1, 1, 1]{"}"}, {"{"}time: 0.6, value: [1.25, 1.25, 1]{"}"}, {"{"}time: 1.2, value: [1, 1, 1]{"}"}]{"}"}
                - name: off
                  length: 0.4
                  tracks:
                    - {"{"}path: Glow, property: Alpha, keys: [{"{"}time: 0, value: 1{"}"}, {"{"}time: 0.4, value: 0{"}"}]{"}"}
        children:
          - name: Glow
            rect: {"{"}sizeDelta: [256, 256]{"}"}
            components:
              - Image: {"{"}sprite: {picture}, raycastTarget: false{"}"}
          - name: Sparks
            components:
              - ParticleSystem: {"{"}loop: true, playOnAwake: true, emissionRate: 14, startLifetime: 0.8, startSpeed: 60, startSize: 10, endSizeScale: 0.2, shapeAngle: 180, startColor: "#fff2c0ff", endColor: "#fff2c000"{"}"}
              - ParticleSystemRenderer
        """);

    /// <summary>A new fighter's welcome: the plate swells in and settles, so the opener can follow the animation.</summary>
    private static string WelcomeTemplate(string key, string picture) => string.Create(CultureInfo.InvariantCulture, $"""
        # The welcome of {key}: in "Effect" the fighter's plate swells in and glows for three beats; "Wait" sways it
        # gently under the window.
        rect: {"{"}sizeDelta: [720, 540]{"}"}
        components:
          - Animator:
              defaultState: Effect
              states:
                - name: Effect
                  length: 3.4
                  tracks:
                    - {"{"}path: Plate, property: Scale, ease: OutCubic, keys: [{"{"}time: 0, value: [0.2, 0.2, 1]{"}"}, {"{"}time: 0.8, value: [1, 1, 1]{"}"}, {"{"}time: 1.75, value: [1.06, 1.06, 1]{"}"}, {"{"}time: 2.5, value: [1, 1, 1]{"}"}, {"{"}time: 3, value: [1.08, 1.08, 1]{"}"}, {"{"}time: 3.4, value: [1, 1, 1]{"}"}]{"}"}
                    - {"{"}path: Plate, property: Alpha, keys: [{"{"}time: 0, value: 0{"}"}, {"{"}time: 0.4, value: 1{"}"}]{"}"}
                - name: Wait
                  length: 2
                  loop: true
                  tracks:
                    - {"{"}path: Plate, property: Rotation, ease: InOutSine, keys: [{"{"}time: 0, value: -1.5{"}"}, {"{"}time: 1, value: 1.5{"}"}, {"{"}time: 2, value: -1.5{"}"}]{"}"}
        children:
          - name: Plate
            rect: {"{"}sizeDelta: [720, 540]{"}"}
            components:
              - CanvasGroup
              - Image: {"{"}sprite: {picture}, raycastTarget: false{"}"}
        """);
}
