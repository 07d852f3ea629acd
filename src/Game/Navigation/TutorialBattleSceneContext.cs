using System.Collections;
using Battle.Data;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The context of a scripted tutorial battle in "BattleScene": the environment, filled from the battle-begin answer
/// and the lent fighter, with cut-ins and effects always on and no tap offset. The tutorial battle's preload loads
/// every asset of the battle in one loader, adds the five layer scenes and the stage, readies the sounds and lays the
/// battle's whole talk script over the battle.
/// </summary>
public sealed class TutorialBattleSceneContext : ISceneContext
{
    public const string TutorialLayerSceneName = "BattleScene_Tutorial";

    /// <summary>The talk's camera depth over the battle.</summary>
    public const int TalkCameraDepth = 10;

    /// <summary>The layer scenes in the order they are added: the battle's four, then the tutorial's.</summary>
    public static readonly IReadOnlyList<string> LayerScenes = [.. BattleSceneContext.LayerScenes, TutorialLayerSceneName];

    public TutorialBattleSceneContext()
    {
        Environment.Option.IsCutinActive = true;
        Environment.Option.IsEffectActive = true;
        Environment.Option.TapTiming = 0;
    }

    /// <summary>The talk laid over the battle by the preload.</summary>
    public EventTalkSceneContext? EventTalkContext { get; internal set; }

    public IAssetLoader? Assets { get; set; }

    public Battle.Interface.IBattleEnvironment Env => Environment;

    public BattleEnvironment Environment { get; } = new();

    /// <summary>The battle was started again for a battle left open; it ends on the home page instead of the fighter screen.</summary>
    public bool IsInterrupt { get; set; }

    /// <summary>Fills the environment from the lent fighter and the battle-begin answer.</summary>
    public void Extract(GetTutorialCharacter.CharacterInfo playerInfo, BeginBattle.BattleInfo data, ShareStageData shareData, bool isInterrupt)
    {
        ArgumentNullException.ThrowIfNull(playerInfo);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(shareData);
        BattleEnvironmentBuilder.BuildTutorial(Environment, data, playerInfo, shareData);
        IsInterrupt = isInterrupt;
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
