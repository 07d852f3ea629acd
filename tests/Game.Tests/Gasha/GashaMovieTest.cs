using Common.Gasha;
using Engine;
using Engine.Scenes;
using Game.Tests.CommonUI.Meta;
using GashaMovie;
using Navigation;

namespace Game.Tests.Gasha;

/// <summary>
/// The draw screen's scene file loaded headless over the common module with a context the test fills in, as the
/// draw's preload leaves it. No server is reached.
/// </summary>
public abstract class GashaMovieTest : MetaViewTest
{
    protected GashaMovieScene Screen { get; private set; } = null!;

    protected ResultViewer Result => Screen.ResultViewer;

    protected static GashaList Redrawable(int redraws = 3, int gashaType = 3) => new()
    {
        GashaID = 1002, TabType = (int)TabType.Event, GroupID = 11, Name = "10連", CostType = 1, Cost = 500, GashaType = gashaType, RedrawCount = redraws,
    };

    /// <summary><paramref name="count"/> prizes of one copy each, ids 101 upwards, all of rarity 1.</summary>
    protected static List<PrizeData> Prizes(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new PrizeData { Rarity = 1, PrizeType = 5, PrizeId = 101 + i, Count = 1 })];

    /// <summary>Opens the screen and skips its movie, as the tests of the result want it.</summary>
    protected void Open(GashaMovieSceneContext context)
    {
        OpenMovie(context);
        if (!Result.GameObject.ActiveSelf)
        {
            StartMovie();
            Screen.SkipButton!.Activate();
            Step();
        }
    }

    /// <summary>Opens the screen at the start of its still.</summary>
    protected void OpenMovie(GashaMovieSceneContext context)
    {
        MetaWorld.Load();
        context.PrizeDataList ??= [];
        context.ResultPrizeDataList ??= GashaPrizes.ResultOrder(context.PrizeDataList);
        context.SellDataList ??= [];
        GashaMovieScene.RegisterScene();
        global::Load.LoadScene.RegisterScene();
        SceneManager.LoadSceneAsync(GashaMovieSceneContext.SceneName, LoadSceneMode.Additive);
        Step();
        Screen = GameObject.FindObjectOfType<GashaMovieScene>()!;
        Screen.Initialize(context);
        Step(2);
    }

    /// <summary>Steps through the still until the movie runs.</summary>
    protected void StartMovie() => Driver.StepUntil(() => Screen.IsStarted, maxFrames: 200);
}
