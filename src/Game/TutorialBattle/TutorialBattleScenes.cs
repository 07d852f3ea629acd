using Common;
using Engine.Content;
using Engine.Scenes;
using Navigation;
using TutorialBattleLoad;

namespace TutorialBattle;

/// <summary>The scenes of the tutorial battles: their versus screen and the tutorial's layer over the battle.</summary>
public static class TutorialBattleScenes
{
    public const string TutorialLayerFile = "TutorialBattle/BattleScene_Tutorial.scene.yaml";

    /// <summary>Registers the scenes not registered yet in the running world.</summary>
    public static void Register()
    {
        if (!SceneManager.IsRegistered(TutorialBattleLoadSceneContext.SceneName))
        {
            TutorialBattleLoadScene.RegisterScene();
        }
        SceneFiles.RegisterOnce(TutorialBattleSceneContext.TutorialLayerSceneName, GameFiles.Path(TutorialLayerFile));
    }
}
