using Battle.Controllers;
using Engine.UI;

namespace Battle.Interface;

/// <summary>The battle's last phase; its outcome becomes the hub's win or loss.</summary>
public interface IEndPhase
{
    /// <summary>The battle-end banner.</summary>
    MutableTask BattleEndEffectTask { get; }

    MutableTask WinEffectTask { get; }

    MutableTask LoseEffectTask { get; }

    UIEvent OnEndBattleEndEffect { get; }

    bool IsWin { get; }
}
