/*
 * Plays the showcase's sample talks in the App's window and checks how taps, the skip question and
 * the drawing of small kana behave. The constructor copies the talk scripts into a temporary
 * folder and names it in an environment variable, which has to happen before a test opens the
 * window. Two tests drive the talk scene by clicks and frame steps. The third captures a frame,
 * and the static helpers measure where single characters' ink ends on the screen and in the font's
 * outlines, so the two can be compared.
 */
using System.Numerics;
using App.Talk;
using Common.Talk;
using Engine;
using Engine.Automation;
using Engine.Drawing;
using Engine.Text;
using Engine.UI;
using EventTalk;
using Navigation;
using TestSupport;
using Font = Engine.Text.Font;

namespace App.Tests;

public sealed class TalkWindowTests : IDisposable
{
    private readonly DirectoryInfo scripts = Directory.CreateTempSubdirectory("talks");

    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own copy of the scripts, which
    /// Dispose takes away again.
    /// </summary>
    public TalkWindowTests()
    {
        var samples = Path.Combine(Artifacts.RepositoryRoot(), "server", "StandIn", "data", "web", "talkscript");
        var folder = Directory.CreateDirectory(Path.Combine(scripts.FullName, "EventTalk"));
        foreach (var id in TalkShowcase.TalkIds)
        {
            foreach (var kind in new[] { "Talk", "Msg" })
            {
                // The id is padded to eight digits, so 12 gives Talk_00000012.txt and
                // Msg_00000012.txt.
                var name = $"{kind}_{id:00000000}.txt";
                File.Copy(Path.Combine(samples, name), Path.Combine(folder.FullName, name));
            }
        }
        Environment.SetEnvironmentVariable(TalkShowcase.FolderVariable, scripts.FullName);
    }

    [WindowFact]
    public void The_sample_talks_laid_over_a_screen_go_on_at_real_taps_wait_by_themselves_and_end_after_the_third()
    {
        using var host = TestWindow.Open(TalkShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(nameof(TalkShowcase)) is not null);
        var showcase = driver.Find<TalkShowcase>(nameof(TalkShowcase));
        driver.StepUntil(() => showcase.Context is { IsLoadEnd: true } && GameObject.Find("EventTalkScene") is not null, maxFrames: 300);
        var context = showcase.Context!;
        var scene = driver.Find<EventTalkScene>("EventTalkScene");
        driver.Step(5);
        Assert.Equal(TalkCommandType.WaitTap, context.TalkDataList![scene.TalkCount].Command);
        Assert.NotNull(GameObject.Find(MypageSceneContext.SceneName)); // the screen the talk lies over
        driver.SaveScreenshot(Artifacts.Screenshot("talk-laid-over.png"));

        var first = scene.TalkCount;
        driver.Click(scene.BgImage!.GameObject);
        driver.Step(5);
        Assert.Equal(first, scene.TalkCount); // the first click completes the line being written
        driver.Click(scene.BgImage.GameObject);
        driver.Step(5);
        Assert.True(scene.TalkCount > first);
        Assert.Equal(TalkCommandType.WaitTap, context.TalkDataList[scene.TalkCount].Command);

        // Tap on through the three talks; the timed wait at the end of the second goes on by itself.
        driver.StepUntil(() =>
        {
            // Clicks only while a tap is awaited, so a timed wait has to pass without help. A
            // TalkCount past the last command is clamped: with 10 commands and a count of 10,
            // index 9 is read.
            if (!context.IsEnd && !scene.IsDestroyed && context.TalkDataList[Math.Min(scene.TalkCount, context.TalkDataList.Count - 1)].Command == TalkCommandType.WaitTap)
            {
                driver.Click(scene.BgImage!.GameObject);
            }
            return context.IsEnd;
        }, maxFrames: 1200);
        driver.Step(3);

        Assert.Equal(2, showcase.Released);
        Assert.Null(GameObject.Find("EventTalkScene"));
    }

    [WindowFact]
    public void The_skip_button_asks_first_and_the_question_s_skip_ends_the_talk()
    {
        using var host = TestWindow.Open(TalkShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find("EventTalkScene") is not null, maxFrames: 300);
        var scene = driver.Find<EventTalkScene>("EventTalkScene");
        var context = scene.Context!;
        driver.Step(5);

        driver.Click(scene.SkipButton!.GameObject);
        driver.Step(5);
        Assert.True(scene.SystemMessage!.ActiveInHierarchy);
        Assert.True(scene.AnimStop);
        driver.SaveScreenshot(Artifacts.Screenshot("talk-skip-question.png"));
        driver.Click("EventTalkScene/CanvasBase/UI/SystemData/SystemMessage/SkipButton");
        driver.StepUntil(() => context.IsEnd, maxFrames: 120);

        Assert.Equal(0, driver.Find<TalkShowcase>(nameof(TalkShowcase)).Released); // passed over, never stopping between the talks
    }

    [WindowFact]
    public void A_small_kana_in_a_talk_line_sits_on_the_line_where_the_font_puts_it_beside_the_full_size_kana()
    {
        using var host = TestWindow.Open(TalkShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find("EventTalkScene") is not null, maxFrames: 300);
        var scene = driver.Find<EventTalkScene>("EventTalkScene");
        driver.StepUntil(() => GameObject.FindObjectOfType<EventTalkMsgBalloon>()?.TextComponent is not null, maxFrames: 300);
        driver.Click(scene.BgImage!.GameObject); // the line written out at once
        driver.Step(5);
        var text = GameObject.FindObjectOfType<EventTalkMsgBalloon>()!.TextComponent!;
        Assert.Contains("ブレヴァルド", text.Content, StringComparison.Ordinal);
        driver.SaveScreenshot(Artifacts.Screenshot("talk-small-kana.png"));
        // No frame is stepped between this capture and the reading of the text's quads, so the
        // cells measured are those of the captured picture.
        var frame = host.CaptureFrame();

        // ァ between レ and ル: its ink ends as far below theirs as the font's own outlines say, no further.
        var location = new FontLocator().TryLocate(out var found, out var problem) ? found : throw new InvalidOperationException(problem);
        var file = File.ReadAllBytes(location.Path);
        var font = Font.FromFile(file, location.FaceIndex);
        var outlines = InkBottoms(FontFaceExtractor.ExtractFace(file, location.FaceIndex), font, "レァル");
        // The Contains check above guarantees a match, so the index is not -1. From レ at +0, ヴ is
        // +1, ァ +2 and ル +3.
        var at = text.Content.IndexOf("レヴァル", StringComparison.Ordinal);
        var (small, before, after) = (DrawnInkBottom(frame, text, at + 2), DrawnInkBottom(frame, text, at), DrawnInkBottom(frame, text, at + 3));
        // A cell is as tall as the font's ascent plus descent, so dividing by that sum in ems
        // turns its screen height into pixels per em.
        var pixelsPerEm = CellHeight(text, at + 2) / (font.Ascent + font.Descent);
        foreach (var (neighbour, drawn) in new[] { ('レ', before), ('ル', after) })
        {
            var expected = (outlines['ァ'] - outlines[neighbour]) * pixelsPerEm;
            // Screen heights grow upwards while the outline values grow downwards, so both
            // differences are positive when ァ ends lower than its neighbour. With 0.05 em between
            // them at 40 pixels per em, 2 pixels are expected and 0.5 to 3.5 pass.
            Assert.InRange(drawn - small, expected - 1.5f, expected + 1.5f);
        }
    }

    public void Dispose()
    {
        // The variable belongs to the whole process, so it is cleared before the folder it names
        // is deleted.
        Environment.SetEnvironmentVariable(TalkShowcase.FolderVariable, null);
        TestFolders.Delete(scripts);
    }

    /// <summary>How far below the baseline each character's ink ends in the font's outlines, in ems (rasterised large, so rounding is a speck).</summary>
    private static Dictionary<char, float> InkBottoms(byte[] face, Font font, string characters)
    {
        const int pixelHeight = 400;
        var glyphs = GlyphRaster.Rasterise(face, pixelHeight, characters.Select(static c => (int)c).ToArray())!;
        var pixelsPerEm = pixelHeight / (font.Ascent + font.Descent);
        var baseline = font.Ascent * pixelsPerEm;
        // Rows count down from the top of the cell, and the + 1 takes the lower edge of the last
        // inked row. With ascent 0.8 and descent 0.2, pixelsPerEm is 400 and the baseline 320;
        // OffsetY 100 and last row 239 give (340 - 320) / 400 = 0.05 em.
        return characters.Select((c, i) => (c, glyph: glyphs[i])).ToDictionary(
            static pair => pair.c,
            pair => (pair.glyph.OffsetY + LastInkRow(pair.glyph) + 1 - baseline) / pixelsPerEm);
    }

    /// <summary>
    /// Coverage lies row by row, and a pixel counts as ink from 128 up, so faint edges are passed
    /// over. A glyph without such a pixel makes Last throw.
    /// </summary>
    private static int LastInkRow(GlyphBitmap glyph) =>
        Enumerable.Range(0, glyph.Height).Last(y => Enumerable.Range(0, glyph.Width).Any(x => glyph.Coverage[(y * glyph.Width) + x] >= 128));

    /// <summary>The screen cell of character <paramref name="index"/> of the text, corners from its bottom left.</summary>
    private static (Vector2 Min, Vector2 Max) Cell(Text text, int index)
    {
        var quad = text.Quads[index].Transformed(text.RectTransform!.LocalToWorldMatrix);
        return (Vector2.Min(quad.BottomLeft, quad.TopRight), Vector2.Max(quad.BottomLeft, quad.TopRight));
    }

    private static float CellHeight(Text text, int index) => Cell(text, index).Max.Y - Cell(text, index).Min.Y;

    /// <summary>The screen height of the lowest point of character <paramref name="index"/>'s ink: points far from the cell's own ground.</summary>
    private static float DrawnInkBottom(Engine.Drawing.Texture frame, Text text, int index)
    {
        var (min, max) = Cell(text, index);
        // The ground colour is sampled one pixel above the middle of the cell's bottom edge, so
        // that spot must be free of ink.
        var ground = FramePixels.Pixel(frame, new Vector2((min.X + max.X) / 2f, min.Y + 1f));
        // Rows are scanned from the bottom up, so the first point far from the ground is the
        // lowest ink. The one-pixel inset keeps the cell's edges out.
        for (var y = min.Y + 1f; y < max.Y; y++)
        {
            for (var x = min.X + 1f; x < max.X - 1f; x++)
            {
                if (FramePixels.Distance(FramePixels.Pixel(frame, new Vector2(x, y)), ground) > 240f)
                {
                    return y;
                }
            }
        }
        throw new InvalidOperationException($"Nothing of '{text.Content[index]}' is drawn in its cell {min}–{max}.");
    }
}
