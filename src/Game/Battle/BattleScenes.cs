using Navigation;

namespace Battle;

/// <summary>The four layer scenes of the battle scene, which its module registers.</summary>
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
}
