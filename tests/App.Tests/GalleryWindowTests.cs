using System.Numerics;
using App.Gallery;
using Engine;
using Engine.Automation;
using Engine.UI;

namespace App.Tests;

public sealed class GalleryWindowTests
{
    private const string Canvas = GalleryScene.CanvasName;

    [WindowFact]
    public void The_gallery_answers_clicks_drags_typing_and_pasting_and_is_saved_as_a_screenshot()
    {
        using var host = AppLauncher.Open(Console.Error, GalleryScene.SceneName) ?? throw new InvalidOperationException("No Japanese font.");
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find($"{Canvas}/Buttons/Press") is not null);
        driver.Step(3);

        driver.Click($"{Canvas}/Buttons/Press");
        driver.Click($"{Canvas}/Buttons/Disabled");
        Assert.Equal("1 回", driver.Find<Text>($"{Canvas}/Buttons/Count").Content);

        driver.Click($"{Canvas}/Toggles/Strength2");
        Assert.Equal("強さ: 強", driver.Find<Text>($"{Canvas}/Toggles/Chosen").Content);

        var list = driver.Find<ScrollRect>($"{Canvas}/Scroll/List");
        driver.Drag($"{Canvas}/Scroll/List", new Vector2(0, 240), frames: 12);
        driver.Step(30);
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
        Assert.Equal("031234", digits.Text);

        Assert.True(XDoTool.IsInstalled, "xdotool sends real key presses; .ci/run installs it");
        host.SyntheticInput.Disengage();
        XDoTool.Type(AppLauncher.Title, "5x6");
        driver.StepUntil(() => digits.Text == "03123456", maxFrames: 120);

        driver.Drag($"{Canvas}/Pager/Viewport/Content/Page1/Card", new Vector2(-200, 0), frames: 8);
        driver.StepUntil(() => driver.Find<Text>($"{Canvas}/Pager/Page").Content == "2 / 3", maxFrames: 60);
        Assert.Equal("カードを押すか左右にドラッグ", driver.Find<Text>($"{Canvas}/Pager/Taps").Content);

        driver.Click($"{Canvas}/Dropdown/Sort");
        driver.Click($"{Canvas}/Dropdown/Sort/Dropdown List/Item 1: コスト順");
        Assert.Equal("コスト順", driver.Find<Dropdown>($"{Canvas}/Dropdown/Sort").CaptionText!.Content);

        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("gallery.png"));
        Assert.True(new FileInfo(Artifacts.Screenshot("gallery.png")).Length > 10_000);
    }
}
