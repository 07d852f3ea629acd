using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Common;
using Common.Gasha;
using Data;
using Data.Master;
using Engine;
using Engine.Scenes;
using GashaMovie;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Bench;

/// <summary>
/// The CPU time of one frame of the draw movie headless, over the sample bundles' placeholder art read from the
/// device cache: the figures, the movie's pictures and sounds and each card's pictures loaded behind the movie, a tap
/// every few frames from the end of the still to the result, then the next movie. The target is a frame under
/// 16.7 ms; a movie that holds more than <see cref="GashaMovieScene.LoadAhead"/> cards' pictures ahead fails the run.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
[BenchmarkNote("one frame of a headless draw movie over the sample art, ten cards and thirty", "about 2 min")]
public class GashaMovieBenchmark
{
    private const int TapEvery = 10;

    private SignedInRig rig = null!;
    private GashaMovieSceneContext first = null!;
    private GashaMovieScene screen = null!;
    private int frame;

    [Params(10, 30)]
    public int Cards { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        rig = new SignedInRig("gasha-movie");
        AssetSettings.EnableLog = false;
        UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
        AssetPathSources.Install();
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        GashaMovieScene.RegisterScene();
        rig.Client.Step();
        first = new GashaMovieSceneContext { PrizeDataList = Prizes(Cards), SellDataList = [] };
        rig.Client.RunToEnd(first.Preload());
        StartMovie();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SceneManager.UnloadScene(GashaMovieSceneContext.SceneName);
        first.Dispose();
        rig.Dispose();
    }

    /// <summary>One frame of a movie in progress, a tap every few frames once it runs; a movie at its result is followed by a new one.</summary>
    [Benchmark]
    public void Frame()
    {
        rig.Client.Step();
        if (screen.LoadCount > GashaMovieScene.LoadAhead)
        {
            throw new InvalidOperationException($"The movie held {screen.LoadCount} cards' pictures ahead.");
        }
        if (screen.ResultViewer.GameObject.ActiveSelf)
        {
            StartMovie();
        }
        else if (screen.IsStarted && ++frame % TapEvery == 0)
        {
            screen.OnTapScreenButton();
        }
    }

    /// <summary>A new movie over the loaders the first preload filled, as a box's prizes come to it.</summary>
    private void StartMovie()
    {
        if (SceneManager.IsLoaded(GashaMovieSceneContext.SceneName))
        {
            SceneManager.UnloadScene(GashaMovieSceneContext.SceneName);
        }
        SceneManager.LoadSceneAsync(GashaMovieSceneContext.SceneName, LoadSceneMode.Additive);
        rig.Client.Step();
        screen = GameObject.FindObjectOfType<GashaMovieScene>() ?? throw new InvalidOperationException("The draw screen did not load.");
        var context = new GashaMovieSceneContext
        {
            PrizeDataList = Prizes(Cards), SellDataList = [], Assets = first.Assets, SpineAssets = first.SpineAssets,
        };
        context.OpenTreasureBox();
        screen.Initialize(context);
        frame = 0;
    }

    /// <summary>One copy each of <paramref name="count"/> sample cards, the rarities taking turns.</summary>
    private static List<PrizeData> Prizes(int count)
    {
        var cards = SkillBaseMaster.Manager.GetAll().GroupBy(card => card.Rarity).Select(group => group.ToList()).ToList();
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            var rarity = cards[i % cards.Count];
            var card = rarity[i / cards.Count % rarity.Count];
            return new PrizeData { Rarity = card.Rarity, PrizeType = 5, PrizeId = card.SkillID, Count = 1 };
        })];
    }

    private sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(new Percentile99Column());
    }
}
