using System.Collections;
using Battle.Data;
using Orvik.SceneManagement;
using WebAPI;

/// <summary>
/// The context of "BattleLoadScene", the versus screen before a battle: the battle the server began, the stage
/// context and what a retry needs, handed over by the screen that started the battle.
/// </summary>
public sealed class BattleLoadSceneContext : ISceneContext
{
    public const string SceneName = "BattleLoadScene";

    public BeginBattle.BattleInfo? BattleInfo { get; private set; }

    public ShareStageData? ShareData { get; private set; }

    public BattleRetryData? RetryData { get; private set; }

    public void Initialize(BeginBattle.BattleInfo? battleInfo, ShareStageData shareData, BattleRetryData retryData)
    {
        BattleInfo = battleInfo;
        ShareData = shareData;
        RetryData = retryData;
    }

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
