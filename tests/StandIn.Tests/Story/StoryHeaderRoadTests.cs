using System.Globalization;
using Common.BattleResult;
using Data;
using Engine;
using Engine.Scenes;
using Navigation;
using Result.Common;
using StandIn.Tests.Support;
using Story;

namespace StandIn.Tests.Story;

/// <summary>The story map's header against the stand-in: what a battle's result gave shows there once the result is left.</summary>
public sealed class StoryHeaderRoadTests : IDisposable
{
    private const int Chapter1 = 20101001;
    private const int FirstClearKoban = 10;

    private readonly ResultRig rig = new();

    [Fact]
    public void After_the_first_clear_of_the_first_stage_the_map_s_header_shows_the_koban_its_result_gave()
    {
        ResultRig.SkipLectures();
        var map = OpenMap(null);
        var player = PlayerData.Manager.Get()!;
        var before = player.Stones;
        Assert.Equal(Number(before), map.CommonHeader!.KobanText);

        var (result, assets) = rig.StoryWin(80f);
        Assert.Contains(result.FinishBattleData.Data!.Response!.battle_result_info!.first_clear_reward!, reward => reward.num == FirstClearKoban);
        rig.Open(result, assets, ResultEndActions.ForBattle(ResultType.Battle, isResumed: false, Chapter1, ResultRig.FirstBattle));
        rig.StepUntilPlayEnded();
        rig.Manager.NextButton!.Press();
        map = StepUntilMap(map);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(StorySceneContext.FromBattle, map.Context!.BeforSceneName);
        Assert.Equal((before + FirstClearKoban, Number(before + FirstClearKoban)), (PlayerData.Manager.Get()!.Stones, map.CommonHeader!.KobanText));
        // The record read again is written over the stored one, so what held it (a lecture, the long roads) reads it fresh.
        Assert.Same(player, PlayerData.Manager.Get());
    }

    public void Dispose() => rig.Dispose();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private StoryScene OpenMap(StoryScene? other)
    {
        SceneRoutes.ThroughLoading(StorySceneContext.SceneName, new StorySceneContext(null, -1, -1));
        return StepUntilMap(other);
    }

    /// <summary>Steps until a story map other than <paramref name="other"/> stands with its page set up and its header drawn.</summary>
    private StoryScene StepUntilMap(StoryScene? other)
    {
        rig.Client.StepUntil(() =>
            (GameObject.FindObjectOfType<StoryScene>() is { Context: not null, IsDestroyed: false } map && map != other
                && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && map.ChapterViewer!.CentrePage!.IsSetUp)
            || rig.Client.Errors.Count > 0);
        Assert.Empty(rig.Client.Errors);
        rig.Client.StepFrames(3);
        return GameObject.FindObjectOfType<StoryScene>()!;
    }
}
