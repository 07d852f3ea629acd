/*
 * Checks which screen each end action of the result leads to. An action does not open its target
 * directly: it loads the loading scene with a context that names the next scene and carries that
 * scene's own context. A stub registered under the loading scene's name receives this context, and
 * the test compares it with the row's expectation.
 */
using BattleHarness.Stubs;
using Common.BattleResult;
using Engine;
using Engine.Scenes;
using Game.Tests.CommonUI;
using Navigation;
using Result.Common;

namespace Game.Tests.Result;

/// <summary>Where the result's close leads, read off the loading screen's next scene (a stand-in of the test's own loading screen).</summary>
public sealed class ResultEndActionsTests : CommonUITest
{
    public ResultEndActionsTests()
    {
        // Must be registered before any action runs, because the action loads the scene by this
        // name.
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => new GameObject("Loading").AddComponent<StubScene<LoadSceneContext>>());
    }

    /// <summary>
    /// Building a row only creates its action; nothing is loaded until the test calls it. A resumed
    /// battle goes to the my page whatever its kind, while a fresh one returns to its story chapter
    /// or event tab: 1 for the point and win-out events, 2 for the weekday event.
    /// </summary>
    public static TheoryData<string, Action, string, string, bool> Roads => new()
    {
        // the road, the end action; the scene, what its context holds, and whether the battle's speed and touches are set back
        { "a story battle", ResultEndActions.ForBattle(ResultType.Battle, false, 3, 30100302), StorySceneContext.SceneName, "BattleScene 3 30100302", true },
        { "a resumed story battle", ResultEndActions.ForBattle(ResultType.Battle, true, 3, 30100302), MypageSceneContext.SceneName, "from the title", true },
        { "a point event", ResultEndActions.ForBattle(ResultType.LimitedPointEvent, false, 7001, 70010101), EventSceneContext.SceneName, "tab 1 chapter 7001", true },
        { "a win-out event", ResultEndActions.ForBattle(ResultType.LimitedWinOutEvent, false, 7002, 70020101), EventSceneContext.SceneName, "tab 1 chapter 7002", true },
        { "a weekday event", ResultEndActions.ForBattle(ResultType.DailyEvent, false, 8001, 80010101), EventSceneContext.SceneName, "tab 2 chapter 8001", true },
        { "a resumed event battle", ResultEndActions.ForBattle(ResultType.DailyEvent, true, 8001, 80010101), MypageSceneContext.SceneName, "from the title", true },
        { "a PVP battle", ResultEndActions.ForPVPBattle(), PVPTopSceneContext.SceneName, "PVP top", false },
        { "a PVP result reported on the next start", ResultEndActions.ForReportedPVP(), MypageSceneContext.SceneName, "from the title", false },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void The_close_goes_through_the_loading_screen_to_the_screen_the_battle_came_from(string road, Action endAction, string scene, string held, bool setsBack)
    {
        // Both values differ from the ones a battle's end sets, 1 and false, so a PVP road that
        // wrongly reset them would show.
        Time.TimeScale = 0.5f;
        Input.MultiTouchEnabled = true;

        endAction();
        // The scene change takes some frames, so this waits for the stub to hold its context, for
        // ten frames at most.
        Driver.StepUntil(() => GameObject.FindObjectOfType<StubScene<LoadSceneContext>>()?.Context is not null, maxFrames: 10);

        var loading = GameObject.FindObjectOfType<StubScene<LoadSceneContext>>()!.Context!;
        // Compared by hand so that a failure prints the road's name.
        Assert.True(scene == loading.NextSceneName, road);
        Assert.Equal(held, Describe(loading.NextContext));
        Assert.Equal(setsBack ? (1f, false) : (0.5f, true), (Time.TimeScale, Input.MultiTouchEnabled));
    }

    /// <summary>
    /// Turns the context into one line of text, so that rows with different context types share one
    /// check. A my page context not marked as from the title falls through to the last arm and
    /// matches no row.
    /// </summary>
    private static string Describe(object? context) => context switch
    {
        StorySceneContext story => $"{story.BeforSceneName} {story.ReturnChapterID} {story.ReturnStageID}",
        MypageSceneContext { FromTitle: true } => "from the title",
        EventSceneContext events => $"tab {events.StartTab} chapter {events.ReturnChapterID}",
        PVPTopSceneContext => "PVP top",
        _ => $"{context}",
    };
}
