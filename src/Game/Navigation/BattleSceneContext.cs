using System.Collections;
using Battle.Data;
using Battle.Practice;
using Data;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The context of "BattleScene": the battle's environment, its loader and the retry data. The single-player battle's
/// preload loads every fighter's skeleton, icon, name, motion sounds and voices and the stage background scene in one
/// loader, adds the four layer scenes and the stage, and readies the stage sounds, the battle sounds and the stage
/// music.
/// </summary>
public sealed class BattleSceneContext : ISceneContext
{
    public const string SceneName = "BattleScene";
    public const string StageSceneName = "BattleScene_Stage";
    public const string BehindUISceneName = "BattleScene_BehindUI";
    public const string SpineStageSceneName = "BattleScene_SpineStage";
    public const string UISceneName = "BattleScene_UI";

    /// <summary>The layer scenes in the order they are added.</summary>
    public static readonly IReadOnlyList<string> LayerScenes = [StageSceneName, BehindUISceneName, SpineStageSceneName, UISceneName];

    /// <summary>The battle's loader; created by the preload.</summary>
    public IAssetLoader? Assets { get; set; }

    public Battle.Interface.IBattleEnvironment Env => Environment;

    public BattleEnvironment Environment { get; } = new();

    /// <summary>What the result screen needs to start the same battle again; none for resumed and practice battles.</summary>
    public BattleRetryData? RetryData { get; private set; }

    /// <summary>A battle the server has just begun.</summary>
    public void Extract(BeginBattle.BattleInfo data, ShareStageData shareData, BattleRetryData? retryData)
    {
        BattleEnvironmentBuilder.Build(Environment, data, shareData);
        RetryData = retryData;
    }

    /// <summary>A battle resumed from the server's record of it: marked as resumed, no retry.</summary>
    public void Extract(BeginBattle.BattleInfo data, ShareStageData shareData)
    {
        BattleEnvironmentBuilder.BuildInterrupt(Environment, data, shareData);
        RetryData = null;
    }

    /// <summary>A practice battle between two prepared fighters.</summary>
    public void Extract(PracticeFighterData player, PracticeFighterData enemy)
    {
        BattleEnvironmentBuilder.BuildPractice(Environment, player, enemy, PlayerData.Manager.Get()?.Level ?? 1);
        RetryData = null;
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
