using System.Collections;
using System.Globalization;
using Battle.Data;
using Battle.Practice;
using Battle.Versus;
using Data;
using Data.Master;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The versus screen's context ("BattleLoadScene"): the battle's context it fills from the battle-begin answer (or
/// from two practice fighters), both sides' portraits and who moves first. The versus module's preload loads the
/// portraits and readies the two jingles.
/// </summary>
public sealed class BattleLoadSceneContext : ISceneContext
{
    public const string SceneName = "BattleLoadScene";

    private BattleSceneContext? battleContext;

    public BattleSceneContext BattleContext => battleContext ?? throw new InvalidOperationException("The versus screen has no battle yet.");

    public IAssetLoader? Assets { get; set; }

    public VersusAssets Player { get; } = new();

    public VersusEnemyAssets Enemy { get; } = new();

    public bool IsPlayerFirst { get; private set; }

    /// <summary>The battle the server began, as the screen that started it handed it over; none for a practice battle.</summary>
    public BeginBattle.BattleInfo? BattleInfo { get; private set; }

    public ShareStageData? ShareData { get; private set; }

    public BattleRetryData? RetryData { get; private set; }

    /// <summary>A battle the server has just begun (story, event, the result screen's retry).</summary>
    public void Initialize(BeginBattle.BattleInfo data, ShareStageData shareData, BattleRetryData? retryData)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(shareData);
        (BattleInfo, ShareData, RetryData) = (data, shareData, retryData);
        battleContext = new BattleSceneContext();
        battleContext.Extract(data, shareData, retryData);
        FillVersus(data, shareData);
    }

    /// <summary>The server's record of an unfinished battle; no retry.</summary>
    public void Initialize(BeginBattle.BattleInfo data, ShareStageData shareData)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(shareData);
        (BattleInfo, ShareData) = (data, shareData);
        battleContext = new BattleSceneContext();
        battleContext.Extract(data, shareData);
        FillVersus(data, shareData);
    }

    /// <summary>A practice battle between two prepared fighters.</summary>
    public void Initialize(PracticeFighterData player, PracticeFighterData enemy)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(enemy);
        battleContext = new BattleSceneContext();
        battleContext.Extract(player, enemy);
        var own = Data.Player.Character.Manager.Get(player.CharacterData.CharacterID)
            ?? throw new InvalidDataException($"The player holds no fighter {player.CharacterData.CharacterID}.");
        Player.SetImageData(own.CostumeID, isRight: true, isColor2P: false);
        var title = PlayerData.Manager.Get()?.Title;
        Player.SetTitleName(title?.TitleRarity ?? 0, title?.TitleName);
        Enemy.AddImageData(enemy.CharacterData.CostumeID, isColor2P: false);
        Enemy.EnemyName = enemy.CharacterData.CharacterID.ToString(CultureInfo.InvariantCulture);
        IsPlayerFirst = PracticeSpeed(player) >= PracticeSpeed(enemy);
    }

    /// <summary>The player's speed against the first round's enemy (the smallest round key as a number); a tie is the player's.</summary>
    public static bool PlayerMovesFirst(BeginBattle.BattleInfo data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var character = data.character_info ?? throw new InvalidDataException("The battle has no character_info.");
        var rank = UserRankMaster.Manager.Get(data.rank) ?? throw new InvalidDataException($"The rank table has no row {data.rank}.");
        var speed = rank.SpeedUp + (character.speed * new CharacterSettings().SpeedUpValue);
        var first = (data.round_info ?? throw new InvalidDataException("The battle has no round_info."))
            .MinBy(static round => long.Parse(round.Key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        var enemy = first.Value.enemy_info ?? throw new InvalidDataException($"Round {first.Key} has no enemy_info.");
        return speed >= enemy.spd;
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Adds the battle scene with its context under the versus screen.</summary>
    public IEnumerator LoadBattle() => SceneController.AddScene(BattleSceneContext.SceneName, BattleContext);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }

    /// <summary>
    /// Both sides from the answer: the player's portrait (second colours with a rented friend's fighter), one enemy
    /// portrait per costume (first colours with a friend, else second exactly when it is the player's costume), the
    /// title, the enemy's name and who moves first.
    /// </summary>
    public void FillVersus(BeginBattle.BattleInfo data, ShareStageData shareData)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(shareData);
        var character = data.character_info ?? throw new InvalidDataException("The battle has no character_info.");
        Player.SetImageData(character.costume_id, isRight: true, isColor2P: shareData.IsFriend);
        Player.SetTitleName(data.title_info?.title_rarity ?? 0, data.title_info?.title_name);
        foreach (var (key, round) in data.round_info ?? throw new InvalidDataException("The battle has no round_info."))
        {
            var enemy = round.enemy_info ?? throw new InvalidDataException($"Round {key} has no enemy_info.");
            Enemy.AddImageData(enemy.costume_id, !shareData.IsFriend && enemy.costume_id == character.costume_id);
        }
        Enemy.EnemyName = shareData.EnemyName;
        IsPlayerFirst = PlayerMovesFirst(data);
    }

    private static int PracticeSpeed(PracticeFighterData fighter)
    {
        var id = fighter.CharacterData.CharacterID;
        var status = CharacterStatusMaster.Manager.Get(id) ?? throw new InvalidDataException($"The fighter status table has no row {id}.");
        return status.InitSpeed + fighter.CharacterData.Spd;
    }
}
