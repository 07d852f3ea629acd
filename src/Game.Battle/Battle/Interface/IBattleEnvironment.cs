using Battle.Controllers;
using Battle.Data;
using Battle.Round;

namespace Battle.Interface;

/// <summary>Everything a battle starts from, built before the hub: record, stage, fighters, deck, rounds and options.</summary>
public interface IBattleEnvironment : IDisposable
{
    BattleRecord Record { get; }

    StageData Stage { get; set; }

    Fighter Player { get; }

    /// <summary>The current round's enemy; none until a round is selected.</summary>
    Fighter? Enemy { get; set; }

    DeckData Deck { get; }

    /// <summary>The current round's enemy AI; none until a round is selected.</summary>
    EnemyAI? EnemyAI { get; set; }

    /// <summary>One entry per round, in round order.</summary>
    List<RoundData> RoundData { get; }

    OptionData Option { get; }

    /// <summary>What falls at the n-th wall hit of the enemy, keyed by n; empty when nothing falls.</summary>
    IReadOnlyDictionary<int, DropItemData> WallDropInfo { get; }
}
