using System.Collections;
using Battle.Data;
using Battle.Phases;

namespace Game.Tests.BattleScene.Effects;

/// <summary>A clash the player opened, settled by the test: who won (none for a draw), the loser and its damage; it stays current.</summary>
internal sealed class ScriptedClash : SkillPhase
{
    private readonly bool? playerWins;

    public ScriptedClash(CardData opening, CardData counter, bool? playerWins)
        : base(isByPlayer: true, opening)
    {
        CounterCalcData.Skill = counter;
        this.playerWins = playerWins;
    }

    public override IEnumerator Run()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>The cut-ins end with the clash settled.</summary>
    public void EndCutin(float damage)
    {
        CalcData.IsWin = playerWins == true;
        CounterCalcData.IsWin = playerWins == false;
        Damage = damage;
        Loser = playerWins switch
        {
            true => Receiver,
            false => Attacker,
            null => null,
        };
        OnEndCutin.Invoke();
    }
}
