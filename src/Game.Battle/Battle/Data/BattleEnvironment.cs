using System.Globalization;
using Battle.Controllers;
using Battle.Interface;
using Battle.Practice;
using Battle.Round;
using Common;
using WebAPI;

namespace Battle.Data;

/// <summary>
/// The environment of story, event, retry, resumed, practice and tutorial battles. It owns the player, every
/// round's enemy and every round's enemy AI; the stage context inside its stage is shared with the screens.
/// </summary>
public sealed class BattleEnvironment : IBattleEnvironment
{
    public BattleRecord Record { get; } = new();

    public StageData Stage { get; set; } = new();

    public Fighter Player { get; } = new();

    public Fighter? Enemy { get; set; }

    public DeckData Deck { get; } = new();

    public EnemyAI? EnemyAI { get; set; }

    public List<RoundData> RoundData { get; } = [];

    public OptionData Option { get; } = new();

    /// <summary>The battle resumes an interrupted one.</summary>
    public bool IsInterrupt { get; set; }

    /// <summary>The thing that falls at the n-th wall hit of the battle, keyed by n.</summary>
    public Dictionary<int, DropItemData> WallDropInfo { get; } = [];

    IReadOnlyDictionary<int, DropItemData> IBattleEnvironment.WallDropInfo => WallDropInfo;

    /// <summary>
    /// One round per entry in numeric order of the keys. On a boss stage only the first round's enemy builds its
    /// own deck; the stage type and the player must be set first.
    /// </summary>
    public void SetRoundData(BeginBattle.BattleInfo data)
    {
        RoundData.Clear();
        var rounds = (data.round_info ?? throw new InvalidDataException("The battle has no round_info."))
            .Select(entry => (Number: ParseKey(entry.Key, "round"), entry.Key, entry.Value))
            .OrderBy(entry => entry.Number);
        var isCreateDeck = true;
        foreach (var (_, key, item) in rounds)
        {
            var info = item.enemy_info ?? throw new InvalidDataException($"Round {key} has no enemy_info.");
            var enemy = new Fighter();
            enemy.SetEnemyParams(EnemyFighterSource.From(info), this);
            var ai = new EnemyAI();
            ai.Parse(info, isCreateDeck);
            RoundData.Add(new RoundData { Key = key, Enemy = enemy, EnemyAI = ai });
            isCreateDeck = isCreateDeck && Stage.StageType != StageType.Boss;
        }
    }

    /// <summary>The one round of a practice battle, keyed by the empty text.</summary>
    public void SetRoundData(PracticeFighterData enemyData, int rank)
    {
        RoundData.Clear();
        var enemy = new Fighter();
        enemy.SetPracticeParams(PracticeFighterSource.From(enemyData.CharacterData, rank));
        var ai = new EnemyAI();
        ai.Parse(enemyData.DeckData);
        RoundData.Add(new RoundData { Key = string.Empty, Enemy = enemy, EnemyAI = ai });
    }

    /// <summary>The wall drops keyed by the wall-hit count; an absent map leaves them as they are.</summary>
    public void SetWallDropItem(OrderedDictionary<string, BeginBattle.DropInfoItem>? wallDropInfo)
    {
        if (wallDropInfo is null)
        {
            return;
        }
        foreach (var (key, item) in wallDropInfo)
        {
            var drop = new DropItemData
            {
                Category = item.category,
                ID = item.id ?? throw new InvalidDataException($"Wall drop {key} has no id."),
                Count = item.num,
            };
            if (!WallDropInfo.TryAdd(ParseKey(key, "wall drop"), drop))
            {
                throw new InvalidDataException($"Two wall drops fall at hit {key}.");
            }
        }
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

    private static int ParseKey(string key, string what) =>
        int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"The {what} key \"{key}\" is not a decimal number.");
}
