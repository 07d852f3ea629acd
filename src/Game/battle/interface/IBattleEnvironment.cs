using Battle.Controllers;
using Battle.Data;
using Battle.Round;

namespace Battle.Interface;

/// <summary>Everything a battle starts from, built before the hub: stage, fighters, rounds and options.</summary>
public interface IBattleEnvironment : IDisposable
{
    StageData Stage { get; set; }

    Fighter Player { get; }

    /// <summary>The current round's enemy; none until a round is selected.</summary>
    Fighter? Enemy { get; set; }

    /// <summary>One entry per round, in round order.</summary>
    List<RoundData> RoundData { get; }

    OptionData Option { get; }
}
