/*
 * Exercises the widget gallery in two independent tests, each with its own window. The first
 * operates the controls and reads the results from the texts beside them, moving from synthetic
 * input to real key presses halfway through. The second captures frames and compares single
 * pixels, using FramePixels to convert screen points to frame rows and to measure colour distance.
 */
using System.Numerics;
using App.Gallery;
using Engine;
using Engine.Automation;
using Engine.UI;
using static App.Tests.FramePixels;

namespace App.Tests;

public sealed class GalleryWindowTests
{
    /// <summary>
    /// Within this class the name Canvas means this string and hides the engine's Canvas type.
    /// </summary>
    private const string Canvas = GalleryScene.CanvasName;

    [WindowFact]
    public void The_gallery_answers_clicks_drags_typing_and_pasting_and_is_saved_as_a_screenshot()
    {
        using var host = TestWindow.Open(GalleryScene.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find($"{Canvas}/Buttons/Press") is not null);
        driver.Step(3);

        driver.Click($"{Canvas}/Buttons/Press");
        driver.Click($"{Canvas}/Buttons/Disabled");
        // One, not two: the click on the disabled button must not count.
        Assert.Equal("1 回", driver.Find<Text>($"{Canvas}/Buttons/Count").Content);

        driver.Click($"{Canvas}/Toggles/Strength2");
        Assert.Equal("強さ: 強", driver.Find<Text>($"{Canvas}/Toggles/Chosen").Content);

        var list = driver.Find<ScrollRect>($"{Canvas}/Scroll/List");
        driver.Drag($"{Canvas}/Scroll/List", new Vector2(0, 240), frames: 12);
        driver.Step(30);
        // The drag must move the list without reaching either end, where the position would be
        // clamped and prove little.
        Assert.InRange(list.VerticalNormalizedPosition, 0.05f, 0.95f);
        Assert.Equal(list.VerticalNormalizedPosition, list.VerticalScrollbar!.Value, 4);

        driver.TypeInto($"{Canvas}/Inputs/Name", "ゲーム太郎");
        driver.PressKey(KeyCode.Return);
        Assert.Equal("確定: ゲーム太郎", driver.Find<Text>($"{Canvas}/Inputs/Echo").Content);

        var digits = driver.Find<InputField>($"{Canvas}/Inputs/Digits");
        Application.Clipboard = "電話 03-1234";
        driver.Click($"{Canvas}/Inputs/Digits");
        driver.Paste();
        driver.Step();
        // The field keeps only digits, so the pasted label, space and hyphen are dropped.
        Assert.Equal("031234", digits.Text);

        Assert.True(XDoTool.IsInstalled, "xdotool sends real key presses; .ci/run installs it");
        host.SyntheticInput.Disengage();
        XDoTool.Type(AppLauncher.Title, "5x6");
        // The field still has the focus from the paste, so the real keys append to it: 5 and 6 are
        // added and x is refused.
        driver.StepUntil(() => digits.Text == "03123456", maxFrames: 120);

        driver.Drag($"{Canvas}/Pager/Viewport/Content/Page1/Card", new Vector2(-200, 0), frames: 8);
        driver.StepUntil(() => driver.Find<Text>($"{Canvas}/Pager/Page").Content == "2 / 3", maxFrames: 60);
        // The drag starts on a card, which must not take it for a tap; the text therefore still
        // shows its initial prompt.
        Assert.Equal("カードを押すか左右にドラッグ", driver.Find<Text>($"{Canvas}/Pager/Taps").Content);

        driver.Click($"{Canvas}/Dropdown/Sort");
        driver.Click($"{Canvas}/Dropdown/Sort/Dropdown List/Item 1: コスト順");
        Assert.Equal("コスト順", driver.Find<Dropdown>($"{Canvas}/Dropdown/Sort").CaptionText!.Content);

        driver.Step(20);
        // Excuses only the text whose path ends in /Wave; faults in other texts are not covered.
        driver.AllowTextFault("the wave text moves its glyphs up and down its line on purpose", static fault => fault.Path.EndsWith("/Wave", StringComparison.Ordinal));
        driver.SaveScreenshot(Artifacts.Screenshot("gallery.png"));
        Assert.True(new FileInfo(Artifacts.Screenshot("gallery.png")).Length > 10_000);
    }

    [WindowFact]
    public void Meshes_and_materials_are_drawn_and_the_scroll_list_is_cut_at_its_viewport()
    {
        using var host = TestWindow.Open(GalleryScene.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find($"{Canvas}/Scroll/List") is not null);
        driver.Step(5);
        var frame = host.CaptureFrame();

        // The radar chart is a mesh of coloured triangles: its centre is not the panel's colour.
        var panel = driver.Find<Image>($"{Canvas}/Graphics").Color;
        Assert.True(Distance(Pixel(frame, GameDriver.CenterOf(driver.Find($"{Canvas}/Graphics/Radar"))), panel) > 60, "the mesh is not drawn");

        // The same texture plain, at saturation 0 (its luma: 0.299 R + 0.587 G + 0.114 B) and tinted (0.4, 0.6, 1).
        foreach (var offset in new[] { new Vector2(-30, 10), new Vector2(0, 0), new Vector2(25, -15) })
        {
            var plain = Pixel(frame, GameDriver.CenterOf(driver.Find($"{Canvas}/Graphics/Plain")) + offset);
            var luma = 0.299f * plain.R + 0.587f * plain.G + 0.114f * plain.B;
            Assert.True(Distance(Pixel(frame, GameDriver.CenterOf(driver.Find($"{Canvas}/Graphics/Saturation")) + offset), new Color(luma, luma, luma)) < 6, "saturation 0 is not grey");
            var tinted = plain * new Color(0.4f, 0.6f, 1f);
            Assert.True(Distance(Pixel(frame, GameDriver.CenterOf(driver.Find($"{Canvas}/Graphics/Tint")) + offset), tinted) < 6, "the tint is not applied");
        }

        // Scrolled so that an item crosses the viewport's bottom edge in its middle: it is drawn above the edge only.
        Span<Vector2> corners = stackalloc Vector2[4];
        driver.Find($"{Canvas}/Scroll/List/Viewport").RectTransform!.GetWorldCorners(corners);
        var bottom = corners[0].Y;
        var list = driver.Find<ScrollRect>($"{Canvas}/Scroll/List");
        Image? crossing = null;
        // Tries positions from the middle downwards in steps of 0.01 and stops at the first with
        // an item across the edge. If none is found before 0.3, crossing stays null and the
        // assertion below fails.
        for (var position = 0.5f; crossing is null && position > 0.3f; position -= 0.01f)
        {
            list.VerticalNormalizedPosition = position;
            driver.Step(2);
            crossing = driver.Find($"{Canvas}/Scroll/List/Viewport/Content").Transform.Children
                .Select(t => t.GameObject.GetComponent<Image>()!)
                .FirstOrDefault(image =>
                {
                    // A lambda can't capture a span, so it needs its own corners, and the
                    // viewport's edge reaches it as a plain float.
                    Span<Vector2> c = stackalloc Vector2[4];
                    image.RectTransform.GetWorldCorners(c);
                    // The item must reach more than 12 units past the edge on both sides, so the
                    // samples taken 4 units above and below lie well within it.
                    return c[0].Y < bottom - 12 && c[1].Y > bottom + 12;
                });
        }
        Assert.NotNull(crossing);
        // The earlier frame was captured before the list was scrolled.
        frame = host.CaptureFrame();
        var x = GameDriver.CenterOf(crossing.GameObject).X - 100;
        Assert.True(Distance(Pixel(frame, new Vector2(x, bottom + 4)), crossing.Color) < 8, "the item is drawn inside the viewport");
        Assert.True(Distance(Pixel(frame, new Vector2(x, bottom - 4)), crossing.Color) > 20, "the item leaks below the viewport");
    }
}
