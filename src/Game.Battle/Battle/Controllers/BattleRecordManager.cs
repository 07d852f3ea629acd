/*
 * Tallies battle statistics by listening to phases instead of being called by them. Initialize
 * registers one observer per phase kind; the rush and skill observers then attach listeners to the
 * phase they receive, so later outcomes are counted when that phase raises them. Every count lands
 * in the environment's record, and Initialize needs the hub's phase controller to be set already.
 */
using Battle.Data;
using Battle.Interface;
using Battle.Phases;

namespace Battle.Controllers;

/// <summary>Counts into the battle record what the super-blow, end, rush and skill phases report.</summary>
public sealed class BattleRecordManager : BattleComponent
{
    private BattleManager? manager;

    public BattleRecord Record => Manager.Env.Record;

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The record manager is not initialised.");

    public override void Initialize(BattleManager manager)
    {
        this.manager = manager;
        var phases = manager.Phase;
        phases.AddObserver<ISuperBlownPhase>(phase => phase.OnStartBlown.AddListener(fighter =>
        {
            // A blow counts as it starts, before any wall is reached, and only when the current
            // enemy is the one flying.
            if (fighter == Manager.Env.Enemy)
            {
                Record.WallHitCount++;
            }
        }));
        phases.AddObserver<IEndPhase>(phase =>
        {
            if (phase.IsWin)
            {
                Record.WinCount++;
            }
        });
        phases.AddObserver<IRushPhase>(OnStartRush);
        phases.AddObserver<ISkillPhase>(OnStartSkill);
    }

    private void OnStartRush(IRushPhase phase)
    {
        if (phase.IsAttackTurn)
        {
            Record.RushCount++;
        }
        if (phase is IThrowAttackPhase throwing)
        {
            // Throws count in either side's turn, unlike the rush count above.
            throwing.OnStartThrowMotion.AddListener(_ => Record.WallHitCount++);
        }
    }

    private void OnStartSkill(ISkillPhase phase)
    {
        if (phase.IsPlayerFirst)
        {
            Record.SkillUseCount++;
        }
        else if (phase.CalcData.Skill is { } opening)
        {
            Record.EnemyUsedSkillIDs.Add(opening.SkillID);
        }
        phase.OnEndCutin.AddListener(() =>
        {
            // The counter card is read once the cut-in ends, so one played after the phase began
            // still counts. It belongs to the side that did not open: if the player opens and the
            // enemy counters, SkillUseCount gains 1 and the counter's ID joins EnemyUsedSkillIDs.
            if (phase.CounterCalcData.Skill is not { } counter)
            {
                return;
            }
            if (!phase.IsPlayerFirst)
            {
                Record.SkillUseCount++;
            }
            else
            {
                Record.EnemyUsedSkillIDs.Add(counter.SkillID);
            }
        });
        phase.OnEndCutin.AddListener(() =>
        {
            // Beating an opening that met no counter is not an offset win.
            if (phase.CounterCalcData.Skill is not null && phase.IsPlayerWin)
            {
                Record.SkillOffsetWinCount++;
            }
        });
        phase.OnHitRoundFinish.AddListener(() =>
        {
            if (phase.IsPlayerWin)
            {
                Record.SkillFinishCount++;
            }
        });
        phase.OnHitRoundFinish.AddListener(() =>
        {
            // Wins in earlier rounds leave the finishing skill's name untouched.
            if (phase.IsPlayerWin && Manager.Round.IsFinalRound && phase.WinSkill.Skill is { } win)
            {
                Record.FinishSkillName = win.Name;
            }
        });
    }
}
