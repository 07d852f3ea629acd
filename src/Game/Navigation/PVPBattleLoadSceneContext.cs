using System.Collections;
using Battle.Data;
using Battle.Versus;
using Common;
using Data;
using Data.Master;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using PVPBase.Packets;
using WebAPI;

namespace Navigation;

/// <summary>
/// The versus screen's context: the match the matching screen found (or the tutorial scripted), the side this player
/// takes and the begin answer with both fighters and decks. The PVP versus module's preload readies both sides
/// (portraits, names, titles, levels, stat charts, who moves first); its battle load adds the PVP battle scene under
/// the versus screen and waits at the battle's load barrier. The versus screen is the scene "PVPBattleLoadScene".
/// </summary>
public sealed class PVPBattleLoadSceneContext(ShareStageData shareData) : ISceneContext
{
    public const string SceneName = "PVPBattleLoadScene";

    private PVPBattleSceneContext? battleContext;

    public ShareStageData ShareData { get; } = shareData;

    /// <summary>The PVP token of the standby answer.</summary>
    public string APIToken { get; set; } = string.Empty;

    public MatchingResult? MatchingData { get; set; }

    public bool IsHost { get; set; }

    /// <summary>The begin call's answer, whatever its error state.</summary>
    public BeginPvpBattle.ResponseParams? BeginResult { get; set; }

    public bool BotBattle { get; set; }

    /// <summary>The battle's context, made by the battle load.</summary>
    public PVPBattleSceneContext? BattleContext => battleContext;

    public IAssetLoader? Assets { get; set; }

    public VersusAssets Player { get; } = new();

    public VersusAssets Enemy { get; } = new();

    public string PlayerName { get; private set; } = string.Empty;

    public string EnemyName { get; private set; } = string.Empty;

    public CharacterData PlayerRadarData { get; private set; } = new();

    public CharacterData EnemyRadarData { get; private set; } = new();

    public bool IsPlayerFirst { get; private set; }

    /// <summary>The app was paused while the versus screen stood: the game connection is closed once the battle has loaded.</summary>
    public bool RequireDisconnect { get; set; }

    /// <summary>
    /// Both sides from the begin answer. When both fighters wear one costume the guest's is drawn in the second
    /// colours on both devices: the player's side here when this client is the guest, the rival's when it hosts.
    /// </summary>
    /// <exception cref="InvalidDataException">The answer lacks a fighter record, or the masters lack its costume or rank.</exception>
    public void FillVersus()
    {
        var answer = BeginResult ?? throw new InvalidDataException("The versus screen has no begun battle.");
        var player = answer.player_character_info ?? throw new InvalidDataException("The begun battle has no player_character_info.");
        var rival = answer.rival_character_info ?? throw new InvalidDataException("The begun battle has no rival_character_info.");
        var sameCostume = player.costume_id == rival.costume_id;
        Player.SetImageData(player.costume_id, isRight: true, isColor2P: sameCostume && !IsHost);
        Player.SetTitleName(answer.player_title_rarity, answer.player_title_name);
        // A player who has not chosen a name yet is shown by id, as elsewhere; a bot has no id to show.
        PlayerName = PlayerLabel.Of(answer.player_name, Data.PlayerData.Manager.Get()?.PlayerID ?? 0);
        PlayerRadarData = Radar(player.character_id, player.character_level, player.hit_point, player.attack, player.defense, player.speed, player.mind);
        Enemy.SetImageData(rival.costume_id, isRight: false, isColor2P: sameCostume && IsHost);
        Enemy.SetTitleName(answer.rival_title_rarity, answer.rival_title_name);
        EnemyName = answer.rival_id is { } rivalId ? PlayerLabel.Of(answer.rival_name, rivalId) : answer.rival_name ?? string.Empty;
        EnemyRadarData = Radar(rival.character_id, rival.character_level, rival.hit_point, rival.attack, rival.defense, rival.speed, rival.mind);
        IsPlayerFirst = PlayerMovesFirst(Speed(answer.player_rank, player.speed), Speed(answer.rival_rank, rival.speed), IsHost);
    }

    /// <summary>The faster side moves first; on equal speeds the host does, so both devices agree.</summary>
    public static bool PlayerMovesFirst(int playerSpeed, int rivalSpeed, bool isHost) => playerSpeed == rivalSpeed ? isHost : playerSpeed > rivalSpeed;

    /// <summary>A side's speed: its rank's bonus plus its speed steps at the speed one build-up step gives.</summary>
    /// <exception cref="InvalidDataException">The rank table has no such row.</exception>
    public static int Speed(int rank, int speedSteps)
    {
        var row = UserRankMaster.Manager.Get(rank) ?? throw new InvalidDataException($"The rank table has no row {rank}.");
        return row.SpeedUp + (speedSteps * new CharacterSettings().SpeedUpValue);
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>
    /// Makes the battle's context from the match, adds the scene "BattleScene" with it (whose preload connects to the
    /// game server), closes the connection when the app was paused meanwhile, and waits until both clients loaded.
    /// </summary>
    public IEnumerator LoadBattle()
    {
        var battle = battleContext = new PVPBattleSceneContext(ShareData)
        {
            APIToken = APIToken,
            IsHost = IsHost,
            MatchingData = MatchingData,
            BeginResult = BeginResult,
            BotBattle = BotBattle,
        };
        yield return SceneController.AddScene(BattleSceneContext.SceneName, battle);
        if (RequireDisconnect)
        {
            battle.Net?.Dispose();
        }
        yield return battle.SyncLoadComplete();
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }

    private static CharacterData Radar(int id, int level, int hitPoint, int attack, int defense, int speed, int mind) => new()
    {
        CharacterID = id,
        Level = level,
        HitPoint = hitPoint,
        Attack = attack,
        Defense = defense,
        Speed = speed,
        Mind = mind,
    };
}
