using System.Collections;
using Battle.Data;
using Battle.Versus;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The context of "TutorialBattleLoadScene", the versus screen before tutorial battles 2 to 4 and the way other
/// screens start them: the battle-begin answer, the stage data and whether the battle is started again for one left
/// open. The tutorial versus module's preload fetches the lent fighter, fills the battle's context and loads the
/// versus pictures and jingles.
/// </summary>
public sealed class TutorialBattleLoadSceneContext : ISceneContext
{
    public const string SceneName = "TutorialBattleLoadScene";

    private TutorialBattleSceneContext? battleContext;

    public TutorialBattleSceneContext BattleContext => battleContext ?? throw new InvalidOperationException("The versus screen is not initialised.");

    /// <summary>The battle the server began; none before <see cref="Initialize"/>.</summary>
    public BeginBattle.BattleInfo? BattleInfo { get; private set; }

    public ShareStageData? ShareData { get; private set; }

    /// <summary>The battle is started again for one left open.</summary>
    public bool IsInterrupt { get; private set; }

    public IAssetLoader? Assets { get; set; }

    public VersusAssets Player { get; } = new();

    public VersusEnemyAssets Enemy { get; } = new();

    /// <summary>
    /// Prepares the screen before the change to it: the battle's context, and one enemy portrait per costume, in
    /// second colours where the enemy wears the costume of the player's own fighter of the answer (never on a friend
    /// stage).
    /// </summary>
    public void Initialize(BeginBattle.BattleInfo data, ShareStageData shareData, bool isInterrupt)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(shareData);
        battleContext = new TutorialBattleSceneContext();
        (BattleInfo, ShareData, IsInterrupt) = (data, shareData, isInterrupt);
        var own = data.character_info ?? throw new InvalidDataException("The battle has no character_info.");
        foreach (var (key, round) in data.round_info ?? throw new InvalidDataException("The battle has no round_info."))
        {
            var enemy = round.enemy_info ?? throw new InvalidDataException($"Round {key} has no enemy_info.");
            Enemy.AddImageData(enemy.costume_id, !shareData.IsFriend && enemy.costume_id == own.costume_id);
        }
        Enemy.EnemyName = shareData.EnemyName;
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Adds the battle scene with the battle's context under the versus screen.</summary>
    public IEnumerator LoadBattle() => SceneController.AddScene(BattleSceneContext.SceneName, BattleContext);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
