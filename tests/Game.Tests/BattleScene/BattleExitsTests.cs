/*
 * Checks the two decisions taken when a battle ends: which scene comes next, and what a won battle
 * passes to its result screen. NextScene gives back a target and a function that writes it into a
 * LoadSceneContext, and FillResult fills a ResultData from the environment. Both read the battle
 * type, the stage data and the IsInterrupt flag, which Env sets up for every case.
 */
using Battle.Data;
using Common;
using Common.BattleResult;
using Navigation;
using SingleBattle;
using WebAPI;

namespace Game.Tests.BattleScene;

/// <summary>Where a battle leaves for, and what a won one hands its result screen.</summary>
public sealed class BattleExitsTests : WorldTest
{
    /// <summary>
    /// The resumed flag outranks the battle type: Story and Event each appear twice, and with the
    /// flag set both lead to the home screen.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Story, false, "StoryScene")]
    [InlineData(BattleType.Event, false, "EventScene")]
    [InlineData(BattleType.Practice, false, "SkillScene")]
    [InlineData(BattleType.Story, true, "MypageScene")]
    [InlineData(BattleType.Event, true, "MypageScene")]
    public void A_battle_leaves_for_the_screen_it_came_from_and_a_resumed_one_for_home(BattleType type, bool resumed, string scene)
    {
        var env = Env(type, resumed);

        var (next, set) = BattleExits.NextScene(env);
        // NextScene changes nothing by itself; the scene name and its context reach the loader
        // only when the returned function is called.
        var loading = new LoadSceneContext();
        set(loading, next);

        Assert.Equal(scene, loading.NextSceneName);
        switch (loading.NextContext)
        {
            case MypageSceneContext home:
                Assert.True(home.FromTitle);
                break;
            case EventSceneContext events:
                // The chapter and stage to return to are taken from the environment's stage data,
                // so they match the ids set in Env.
                Assert.Equal((-1, 20101001), (events.StartTab, events.ReturnChapterID));
                break;
            case SkillSceneContext skill:
                Assert.Equal(1001, skill.CharacterID);
                break;
            case StorySceneContext story:
                Assert.Equal(("BattleScene", 20101001, 30101001), (story.BeforSceneName, story.ReturnChapterID, story.ReturnStageID));
                break;
            default:
                // Fails on an unknown context type, which would otherwise pass with no check of
                // its contents.
                Assert.Fail($"Unexpected context {loading.NextContext}.");
                break;
        }
    }

    /// <summary>
    /// The first row gives a story battle an event kind too, and the result is still Battle: the
    /// kind counts only when the battle type is Event.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Story, EventType.LimitedPoint, ResultType.Battle, 1)]
    [InlineData(BattleType.Event, EventType.LimitedPoint, ResultType.LimitedPointEvent, 2)]
    [InlineData(BattleType.Event, EventType.LimitedWinOut, ResultType.LimitedWinOutEvent, 2)]
    [InlineData(BattleType.Event, EventType.Daily, ResultType.DailyEvent, 2)]
    public void A_won_battle_gives_its_result_type_and_the_retry_its_stage_table(BattleType type, EventType kind, ResultType result, int retryStageType)
    {
        var env = Env(type, resumed: false);
        env.Stage.ShareData.EventType = kind;
        var data = new ResultData();

        BattleExits.FillResult(env, new BattleRetryData { DeckID = 2 }, new ResultAssetsData(), data, new FinishBattle.ResponseParams());

        Assert.Equal((result, retryStageType), (data.Type, data.RetryData.StageType));
        // The info text joins ChapterName and StageName from Env with a space.
        Assert.Equal(("第1章 門前の喧嘩", true), (data.StageData.InfoText, data.RetryData.IsActive));
        Assert.Equal(2, data.RetryData.BattleRetry?.DeckID);
    }

    [Fact]
    public void A_resumed_battle_offers_no_retry()
    {
        var data = new ResultData();

        // Being resumed, this battle comes with no retry data, and FillResult must accept the null
        // and leave the retry inactive.
        BattleExits.FillResult(Env(BattleType.Story, resumed: true), null, new ResultAssetsData(), data, new FinishBattle.ResponseParams());

        Assert.False(data.RetryData.IsActive);
    }

    private static BattleEnvironment Env(BattleType type, bool resumed)
    {
        var env = new BattleEnvironment { IsInterrupt = resumed };
        env.Stage.StageID = 30101001;
        env.Stage.ShareData = new ShareStageData { BattleType = type, ChapterID = 20101001, ChapterName = "第1章", StageName = "門前の喧嘩" };
        env.Player.Params.CharacterID = 1001;
        return env;
    }
}
