using System.Globalization;
using Data;
using StandIn.Content;
using StandIn.Data;

namespace StandIn.Battles;

/// <summary>
/// The battles of the sample world's stages and the lent tutorial fighter, made once when the server starts: the
/// stages written by hand ("data/battle_stages.yaml") as written, every other battle stage the story and the events
/// list derived from its stage row (<see cref="StageDerivation"/>). A listed stage that cannot be fought stops the
/// start, named with what it lacks (<see cref="BattleStageCheck"/>).
/// </summary>
public sealed class BattleStages
{
    private readonly Dictionary<int, BattleStage> stages = [];

    /// <param name="content">The story and the events whose stages are fought.</param>
    /// <param name="master">The master tables the server serves, which the enemies are made of.</param>
    /// <param name="root">The data folder; by default the one shipped beside the server.</param>
    public BattleStages(SampleContent content, IMasterRowSource master, string? root = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        foreach (var (key, stage) in SampleData.LoadMap<BattleStage>("battle_stages.yaml", root))
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || !stages.TryAdd(id, stage))
            {
                throw new InvalidDataException($"battle_stages.yaml: the stage key '{key}' is not a new stage id.");
            }
            if (stage.rounds.Count == 0 || stage.rounds.Keys.Any(round => !int.TryParse(round, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
            {
                throw new InvalidDataException($"battle_stages.yaml: stage {key} needs rounds keyed by their numbers.");
            }
        }
        Tutorial = SampleData.LoadRecord<BattleStageEnemy>("tutorial_character.yaml", root);

        var tables = new StageTables(master);
        var derivation = new StageDerivation(tables, EnemyFighters(root));
        foreach (var place in content.Stages.Places.Where(place => place.Stage.IsBattle && !stages.ContainsKey(place.Stage.id)))
        {
            stages.Add(place.Stage.id, derivation.Derive(place));
        }
        if (BattleStageCheck.Problems(content.Stages.Places, Find, tables) is [_, ..] problems)
        {
            throw new InvalidDataException($"battle stages: {string.Join(" ", problems)}");
        }
    }

    /// <summary>The fighter lent for the tutorial battles, written as an enemy is; its name is the fighter's.</summary>
    public BattleStageEnemy Tutorial { get; }

    public IReadOnlyCollection<int> Ids => stages.Keys;

    /// <summary>The stage of a battle start: <paramref name="table"/> 2 names an event stage, 0 and 1 a story stage.</summary>
    public BattleStage? Find(int stageId, int table) =>
        stages.TryGetValue(stageId, out var stage) && stage.table == (table == 0 ? BattleStageTables.Story : table) ? stage : null;

    private static Dictionary<int, EnemyFighter> EnemyFighters(string? root)
    {
        var fighters = new Dictionary<int, EnemyFighter>();
        foreach (var (key, fighter) in SampleData.LoadMap<EnemyFighter>("enemy_fighters.yaml", root))
        {
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || !fighters.TryAdd(id, fighter))
            {
                throw new InvalidDataException($"enemy_fighters.yaml: the key '{key}' is not a new fighter id.");
            }
        }
        return fighters;
    }
}
