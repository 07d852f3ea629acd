using System.Globalization;
using System.Numerics;
using BattleHarness.Stubs;
using Boot;
using Common;
using Common.Data;
using Common.Story;
using Engine;
using Engine.Audio;
using Engine.Scenes;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Story;
using Story.UI;
using WebAPI;

namespace Game.Tests.Story;

/// <summary>
/// The story screen's scene file loaded headless over the common module and the stand-in screens, initialised with a
/// context the test fills by hand (chapters, stages, the newly opened report), its pictures from a reading loader.
/// </summary>
public abstract class StorySceneTest : MetaViewTest
{
    protected const int Chapter1 = 20101001;
    protected const int Chapter2 = 20101002;
    protected const int Chapter3 = 20101003;

    protected StorySceneTest()
    {
        MetaWorld.Load();
        StubScenes.Register();
        StoryScene.RegisterScene();
    }

    protected StoryScene Screen { get; private set; } = null!;

    protected ChapterViewer Viewer => Screen.ChapterViewer!;

    protected RecordingSound Sound { get; } = new();

    /// <summary>The centre page.</summary>
    protected ChapterBanner Centre => Viewer.CentrePage!;

    protected static Chapter ChapterOf(int id, int pattern, bool open)
    {
        var chapter = new Chapter { ChapterID = id, MapPatternID = pattern, Name = $"第{id % 100}章", Title = $"章{id % 100}の[n]題" };
        chapter.SetOpenFlag(open);
        return chapter;
    }

    protected static Stage StageOf(int id, int chapter, StageType type = StageType.Normal, bool open = true, bool cleared = false, params int[] statuses)
    {
        var stage = new Stage
        {
            StageID = id, ChapterID = chapter, Type = type, OpenFlag = open ? 1 : 0, ClearFlag = cleared ? 1 : 0, Name = $"ステージ{id % 100}", ActionPoint = 5,
            BossIcon = type == StageType.Boss ? "tessaldo" : null, ScenarioPath = "talkscript/MainStory",
        };
        stage.ValueCondList.AddRange(statuses.Select(status => new Stage.ValueCond { Status = status }));
        Stage.Manager.Add(stage);
        return stage;
    }

    /// <summary>A context on <paramref name="chapters"/> whose furthest stage is <paramref name="bestStage"/>, newly opened those given.</summary>
    protected static StorySceneContext ContextOf(string? from, int returnChapter, int returnStage, Chapter[] chapters, int bestStage, int[]? opened = null, bool newChapter = false)
    {
        var context = new StorySceneContext(from, returnChapter, returnStage)
        {
            Assets = new ReadingAssetLoader(name => name),
            BestStageID = bestStage,
            BestChapterID = chapters.LastOrDefault(chapter => chapter.OpenFlag)?.ChapterID ?? 0,
            MyCharacterID = 100001,
        };
        context.MainChapterList.AddRange(chapters);
        var info = new CheckTmpOpenStage.OpenedInfo { stage_list = [], chapter_list = [] };
        foreach (var id in opened ?? [])
        {
            info.stage_list.Add(id.ToString(CultureInfo.InvariantCulture), new CheckTmpOpenStage.StageListItem { id = id });
        }
        if (newChapter)
        {
            info.chapter_list.Add(context.BestChapterID.ToString(CultureInfo.InvariantCulture), new CheckTmpOpenStage.ChapterListItem { id = context.BestChapterID, is_side_story = 0 });
        }
        context.NewOpenStageData = NewOpenStage.CreateFrom(info);
        return context;
    }

    /// <summary>Loads the story screen, initialises it with the context and steps until its pages stand.</summary>
    protected StoryScene Open(StorySceneContext context)
    {
        SceneManager.LoadSceneAsync(StorySceneContext.SceneName, LoadSceneMode.Additive);
        Step();
        SceneServices.GiveAll(SceneManager.GetSceneByName(StorySceneContext.SceneName)!.GetRootGameObjects());
        Screen = GameObject.FindObjectOfType<StoryScene>()!;
        Screen.Initialize(context);
        // The series window stands over the map of a screen opened from the home page; its one series leads on.
        Screen.SeriesSelectWindow?.OnClickVornSagaOne();
        Viewer.Sound = Sound;
        Step(3);
        return Screen;
    }

    /// <summary>The stage button of a stage on the centre page.</summary>
    protected StageBanner Button(int stageId) => Centre.StageBannerList.Single(banner => banner.GetData()!.StageID == stageId);

    /// <summary>A point on the map's empty strip below the pages, where a drag starts on the map itself.</summary>
    protected static Vector2 MapPoint(float x) => new(x, 40f);

    /// <summary>Presses at x, moves by <paramref name="dx"/> over <paramref name="frames"/> frames and releases.</summary>
    protected void DragMap(float x, float dx, int frames) => Driver.Drag(MapPoint(x), MapPoint(x + dx), frames);

    /// <summary>Makes the sound manager with a silent clip for each effect and readies them.</summary>
    protected void ReadySounds(params string[] ids)
    {
        GameStartup.StartSound(new SoundClipStore(ids.ToDictionary(id => "Sound/" + id.ToLowerInvariant() + ".wav", id => WavFormat.Write(new float[20000], 1, 1000, id))));
        var ready = SoundManager.Ready(ids);
        Driver.StepUntil(() => ready.IsDone, maxFrames: 60);
    }

    protected static bool Playing(string id) => SoundManager.SEPlayer.IsNowPlay(id);

    protected static void StopSounds() => SoundManager.SEPlayer.Stop();

    protected sealed class RecordingSound : IStorySound
    {
        public List<string> Calls { get; } = [];

        public HashSet<string> Playing { get; } = [];

        public bool IsPlaying(string id) => Playing.Contains(id);

        public void PlayOne(string id)
        {
            Calls.Add("play " + id);
            Playing.Add(id);
        }

        public void Stop(string id)
        {
            Calls.Add("stop " + id);
            Playing.Remove(id);
        }

        public void FadeOut(string id, float seconds)
        {
            Calls.Add(string.Create(CultureInfo.InvariantCulture, $"fade {id} {seconds}"));
            Playing.Remove(id);
        }
    }
}
