using App.Talk;
using AssetBuilder.Generators;
using Common.Talk;
using Engine;
using Engine.Automation;
using EventTalk;

namespace App.Tests;

/// <summary>The sample prologue with its characters, name tags and balloons, played in the window by real clicks.</summary>
public sealed class TalkPrologueWindowTests : IDisposable
{
    private const int Prologue = 30100100;
    private readonly TalkShowcaseFolders folders = new(Prologue, Path.Combine("MainStory", "01_VornSaga", "chapter_01"), alone: false,
        (_, context) => [new TalkCharacterGenerator(context)]);

    [WindowFact]
    public void The_prologue_writes_its_lines_completes_one_at_a_click_goes_on_at_the_next_and_skips_after_the_question()
    {
        using var host = TestWindow.Open(TalkShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find("EventTalkScene") is not null, maxFrames: 600);
        var scene = driver.Find<EventTalkScene>("EventTalkScene");
        var context = scene.Context!;
        driver.StepUntil(() => context.TalkDataList?[2].Obj is not null, maxFrames: 120);
        var narration = Balloon(context.TalkDataList![2]);
        // The first frames load the pictures and may run long; the line is caught while it is being written.
        driver.StepUntil(() => narration.ShowMsgNum >= 12, maxFrames: 240);

        Assert.InRange(narration.ShowMsgNum, 12, 30);
        Assert.NotNull(scene.GetCharaObj("Vorn_0_0"));
        Assert.NotNull(scene.NameTag!.GetNameTag("Vorn_0_0"));
        driver.SaveScreenshot(Artifacts.Screenshot("talk-prologue-mid-line.png"));

        driver.Click(scene.BgImage!.GameObject);
        driver.Step(3);
        Assert.Equal(narration.TalkMsgText.Length, narration.ShowMsgNum);
        Assert.Equal(TalkCommandType.WaitTap, context.TalkDataList[scene.TalkCount].Command);

        // On to the lines of both characters: each click completes the line being written or goes on.
        while (scene.TalkCount < 8)
        {
            driver.Click(scene.BgImage.GameObject);
            driver.Step(12);
        }
        // The line is written on the game's clock, which the test window steps a fixed 1/60 s a frame.
        driver.StepUntil(() => Balloon(context.TalkDataList[7]).MoveFlag == EventTalkMsgBalloon.MOVE_FLAG.WAIT, maxFrames: 1800);
        driver.Step(20);
        Assert.NotNull(scene.GetCharaObj("Tessaldo_0_0"));
        Assert.True(EventTalkObjData.IsToonDown(scene.GetCharaObj("Vorn_0_0")));
        driver.SaveScreenshot(Artifacts.Screenshot("talk-prologue-line-shown.png"));

        driver.Click(scene.SkipButton!.GameObject);
        driver.Step(5);
        Assert.True(scene.SystemMessage!.ActiveInHierarchy);
        driver.SaveScreenshot(Artifacts.Screenshot("talk-prologue-skip-question.png"));
        driver.Click("EventTalkScene/CanvasBase/UI/SystemData/SystemMessage/CancelButton");
        driver.Step(5);
        Assert.False(scene.SystemMessage.ActiveInHierarchy);
        Assert.False(scene.AnimStop);
        Assert.False(context.IsEnd);

        driver.Click(scene.SkipButton.GameObject);
        driver.Step(5);
        driver.Click("EventTalkScene/CanvasBase/UI/SystemData/SystemMessage/SkipButton");
        driver.StepUntil(() => context.IsEnd, maxFrames: 120);
    }

    private static EventTalkMsgBalloon Balloon(TalkData line) => line.Obj!.GetComponentInChildren<EventTalkMsgBalloon>()!;

    public void Dispose() => folders.Dispose();
}
