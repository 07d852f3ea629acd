using System.Globalization;
using StandIn.Data;

namespace StandIn.Battles;

/// <summary>The sample world's battle stages and the lent tutorial fighter, read once when the server starts.</summary>
public sealed class BattleStages
{
    private readonly Dictionary<int, BattleStage> stages = [];

    public BattleStages(string? root = null)
    {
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
    }

    /// <summary>The fighter lent for the tutorial battles, written as an enemy is; its name is the fighter's.</summary>
    public BattleStageEnemy Tutorial { get; }

    public IReadOnlyCollection<int> Ids => stages.Keys;

    /// <summary>The stage of a battle start: <paramref name="table"/> 2 names an event stage, 0 and 1 a story stage.</summary>
    public BattleStage? Find(int stageId, int table) =>
        stages.TryGetValue(stageId, out var stage) && stage.table == (table == 0 ? 1 : table) ? stage : null;
}
