using BattleHarness.Stubs;
using Common;
using Engine.Scenes;
using EventTalk;
using Navigation;
using Orvik.SceneManagement;

namespace Game.Tests.Talk;

/// <summary>Standalone talks played through the loading screen and the screens they go back to, without a report to send.</summary>
public sealed class EventTalkReturnTests : TalkSceneTest
{
    public EventTalkReturnTests() => StubScenes.Register();

    private static T? Stub<T>(string scene)
        where T : class, ISceneContext =>
        SceneManager.GetSceneByName(scene)?.GetRootGameObjects().Select(root => root.GetComponent<StubScene<T>>()).FirstOrDefault(stub => stub is not null)?.Context;

    [Fact]
    public void A_lone_end_of_a_normal_story_stage_ends_inside_its_first_frame_reports_nothing_and_returns_to_the_story()
    {
        Write(30100101, "EndScene()");
        var context = new EventTalkSceneContext { EventTalkId = 30100101, StageChapterId = 20101001, StageType = Common.StageType.Normal, OfflineFlg = true };

        SceneRoutes.ThroughLoading(EventTalkSceneContext.SceneName, context);
        Driver.StepUntil(() => Scene is not null || context.IsEnd, maxFrames: 120);
        var endedInOpening = context.IsEnd;
        Driver.Step(20);

        Assert.True(endedInOpening);
        // The story screen's own preload then asks the server for its chapters, which this world has not.
        Assert.Contains(Lines, entry => entry.Line == "[SceneController] LoadScene<StorySceneContext>(StoryScene, Additive)");
        Assert.DoesNotContain(Lines, entry => entry.Line.Contains("finish_scenario", StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_talk_returns_to_the_event_screen_on_its_own_choice_of_tab()
    {
        var context = new EventTalkSceneContext { ReturnScene = EventTalkSceneContext.ReturnSceneType.Event, StageChapterId = 20201001 };

        EventTalkScene.SetNextSceneChange(context);
        Driver.StepUntil(() => Lines.Any(entry => entry.Line == "[SceneController] LoadScene<EventSceneContext>(EventScene, Additive)"), maxFrames: 120);

        // The event screen's own preload then needs a signed-in player, which this world has not; the stand-in's
        // talk road checks the tab and chapter the screen is opened with.
        Assert.Equal(EventSceneContext.SceneName, global::Load.LoadScene.Current?.NextSceneName);
    }

    [Fact]
    public void A_standalone_load_that_fails_says_so_and_the_dialog_s_button_takes_the_return_road()
    {
        var context = new EventTalkSceneContext { EventTalkId = 4, ReturnScene = EventTalkSceneContext.ReturnSceneType.Tutorial, OfflineFlg = true };

        SceneRoutes.ThroughLoading(EventTalkSceneContext.SceneName, context);
        Driver.StepUntil(() => CommonModule.IsAnyDialogOpened, maxFrames: 120);
        var dialog = Module.GameObject.GetComponentsInChildren<MessageDialog>().Single();
        Assert.StartsWith("エラーが発生しました。\nイベント選択へ戻ります。\n(<デバック>", dialog.Message, StringComparison.Ordinal);
        StepUntilOpen(dialog);
        dialog.Buttons.Single().Press();
        Driver.StepUntil(() => Stub<TutorialSceneContext>(TutorialSceneContext.SceneName) is not null, maxFrames: 120);

        Assert.True(context.IsLoadEnd);
        Assert.False(context.IsLoadError);
    }
}
