using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Round;
using WebAPI;

namespace PVPBase.Data;

/// <summary>
/// What a PVP battle starts from: the local player's fighter and deck, the one round against the rival, the record,
/// the options and the battle's log. Unlike a story battle it is never resumed and nothing falls from the walls.
/// </summary>
public sealed class PVPBattleEnvironment : IBattleEnvironment
{
    private static readonly IReadOnlyDictionary<int, DropItemData> noDrops = System.Collections.ObjectModel.ReadOnlyDictionary<int, DropItemData>.Empty;

    public BattleRecord Record { get; } = new();

    public StageData Stage { get; set; } = new();

    public Fighter Player { get; } = new();

    public Fighter? Enemy { get; set; }

    public DeckData Deck { get; } = new();

    public EnemyAI? EnemyAI { get; set; }

    public List<RoundData> RoundData { get; } = [];

    public OptionData Option { get; } = new();

    public IReadOnlyDictionary<int, DropItemData> WallDropInfo => noDrops;

    public BattleLogManager BattleLog { get; } = new();

    /// <summary>The rival's deck as the battle-begin answer gave it; none before the round is set or against a bot.</summary>
    public GetFriendList.DeckData? RivalDeck { get; private set; }

    /// <summary>The one round: the rival's fighter and mind from the battle-begin answer, seen from this device's side.</summary>
    public void SetRoundData(BeginPvpBattle.ResponseParams response, bool isHost)
    {
        ArgumentNullException.ThrowIfNull(response);
        RoundData.Clear();
        var enemy = new Fighter();
        enemy.SetPVPRivalParams(PlayerFighterSource.FromPVPPlayer(response), PlayerFighterSource.FromPVPRival(response), isHost);
        var ai = new EnemyAI();
        ai.Parse(response);
        RoundData.Add(new RoundData { Enemy = enemy, EnemyAI = ai });
        RivalDeck = response.rival_id is null ? null : response.rival_deck_info;
    }

    public void Dispose()
    {
        Player.Dispose();
        foreach (var round in RoundData)
        {
            round.Enemy.Dispose();
            round.EnemyAI.Dispose();
        }
    }
}
