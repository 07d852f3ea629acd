using Battle.Controllers;
using Battle.Interface;
using Battle.Round;

namespace Battle.Data;

/// <summary>The environment of story, event, retry, resumed, practice and tutorial battles; it owns every fighter.</summary>
public sealed class BattleEnvironment : IBattleEnvironment
{
    public StageData Stage { get; set; } = new();

    public Fighter Player { get; } = new();

    public Fighter? Enemy { get; set; }

    public List<RoundData> RoundData { get; } = [];

    public OptionData Option { get; } = new();

    /// <summary>The battle resumes an interrupted one.</summary>
    public bool IsInterrupt { get; set; }

    /// <summary>The thing that falls at the n-th wall hit of the battle, keyed by n.</summary>
    public Dictionary<int, DropItemData> WallDropInfo { get; } = [];

    public void Dispose()
    {
        Player.Dispose();
        foreach (var round in RoundData)
        {
            round.Enemy.Dispose();
        }
    }
}
