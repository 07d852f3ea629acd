using BattleLoad;
using BattleResume;
using Common;
using Engine.Content;
using Engine.Scenes;
using Navigation;

namespace Battle;

/// <summary>The scenes of a single-player battle: the versus screen, the battle scene and its four layer scenes, and the resume screen.</summary>
public static class BattleScenes
{
    /// <summary>The layer scene files by scene name.</summary>
    public static readonly IReadOnlyList<(string Scene, string File)> LayerFiles =
    [
        (BattleSceneContext.StageSceneName, "Battle/BattleScene_Stage.scene.yaml"),
        (BattleSceneContext.BehindUISceneName, "Battle/BattleScene_BehindUI.scene.yaml"),
        (BattleSceneContext.SpineStageSceneName, "Battle/BattleScene_SpineStage.scene.yaml"),
        (BattleSceneContext.UISceneName, "Battle/BattleScene_UI.scene.yaml"),
    ];

    /// <summary>Registers every battle scene not registered yet in the running world.</summary>
    public static void Register()
    {
        BattleLoadScene.RegisterScene();
        BattleScene.RegisterScene();
        BattleResumeScene.RegisterScene();
        foreach (var (scene, file) in LayerFiles)
        {
            SceneFiles.RegisterOnce(scene, GameFiles.Path(file));
        }
    }
}
