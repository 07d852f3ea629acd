using CommonUI.Stubs;
using Engine;
using Engine.Content;
using Engine.Scenes;
using EventTalk;
using Orvik.AssetManagement;

namespace App.Talk;

/// <summary>
/// "--scene Talk": the three sample talks laid over a stand-in home screen and stepped as an opener steps them: a tap
/// on the screen carries a talk on, and at each stop between two talks the showcase lets the next one play. The
/// scripts are read from the folder named by "GAME_TALKS" ("EventTalk/Talk_{id}.txt" and "EventTalk/Msg_{id}.txt",
/// development builds only); the pictures the talks name are left out until the talk's presentation stands.
/// </summary>
public sealed class TalkShowcase : Component
{
    public const string SceneName = "Talk";
    public const string FolderVariable = "GAME_TALKS";
    public static readonly int[] TalkIds = [90000001, 90000002, 90000003];

    /// <summary>The talk's context, once it has been laid over.</summary>
    public EventTalkSceneContext? Context { get; private set; }

    /// <summary>How many stops between two talks the showcase has released.</summary>
    public int Released { get; private set; }

    public static void Build(Scene scene)
    {
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        // The start-up still puts the talk's stand-in in place for the boot road; the showcase plays the real one.
        SceneFiles.Register(EventTalkSceneContext.SceneName, GameFiles.Path(EventTalkScene.SceneFile));
        StubScenes.Register();
        SceneManager.LoadSceneAsync(MypageSceneContext.SceneName, LoadSceneMode.Additive);
        TalkScriptSettings.Current.OfflineFolder = Environment.GetEnvironmentVariable(FolderVariable);
        TalkScriptSettings.Current.LoaderFactory = () => new ReadingAssetLoader(_ => null);
        _ = new GameObject(nameof(TalkShowcase)).AddComponent<TalkShowcase>();
    }

    protected override void Start() => Context = EventTalkSceneContext.AddSceneList(TalkIds, offline: true);

    protected override void Update()
    {
        if (Context is { } context && context.GetOutsideStop())
        {
            context.SetOutsideStopEnd();
            Released++;
        }
    }
}
