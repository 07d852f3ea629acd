using Engine;
using Navigation;
using Orvik.SceneManagement;

namespace BattleHarness.Stubs;

/// <summary>
/// The stand-in of the versus screen and the battle: it keeps the battle the server began and, when asked, returns
/// to the story screen on the battle's chapter and stage, as the battle does once it has been fought.
/// </summary>
public sealed class StubBattleScene : Component, IScene<BattleLoadSceneContext>, IStubScene
{
    public const string ReturnLabel = "ストーリーへ戻る";

    public BattleLoadSceneContext? Context { get; private set; }

    ISceneContext? IStubScene.Context => Context;

    public void Initialize(BattleLoadSceneContext context) => Context = context;

    /// <summary>Back to the story screen through the loading screen, with the battle's chapter and stage.</summary>
    public void ReturnToStory()
    {
        var chapter = Context?.ShareData?.ChapterID ?? -1;
        var stage = Context?.BattleInfo?.stage_id ?? -1;
        SceneRoutes.ThroughLoading(StorySceneContext.SceneName, new StorySceneContext(StorySceneContext.FromBattle, chapter, stage));
    }
}
