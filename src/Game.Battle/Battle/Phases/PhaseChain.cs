using Battle.Data;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// The ordinary chain of a single-player battle's phases, which every controller that follows the ordinary rules
/// shares: the next combat phase by the record the last one left, and the phase after a clash.
/// </summary>
public static class PhaseChain
{
    /// <summary>
    /// After a phase that is no clash: a chain's start attacks with the side unchanged, a successful attack steps up,
    /// a successful extra attack rushes; anything else hands the turn over to a fresh attack.
    /// </summary>
    public static Phase ByRecord(PhaseStackData stack, Action changeAttacker)
    {
        ArgumentNullException.ThrowIfNull(stack);
        ArgumentNullException.ThrowIfNull(changeAttacker);
        switch (stack.BeforePhase)
        {
            case PhaseType.Others:
                return new AttackPhase();
            case PhaseType.Attack when stack.IsSuccess:
                return new ExtraAttackPhase();
            case PhaseType.ExtraAttack when stack.IsSuccess:
                return new RushPhase();
            default:
                changeAttacker();
                return new AttackPhase();
        }
    }

    /// <summary>
    /// After a clash, by who won it, an instant rush and the phase before the card; none when the side holding the
    /// turn won a card played outside any chain, which each controller settles in its own way.
    /// </summary>
    public static Phase? AfterClash(SkillPhase skill, PhaseStackData stack, Action changeAttacker)
    {
        ArgumentNullException.ThrowIfNull(skill);
        ArgumentNullException.ThrowIfNull(stack);
        ArgumentNullException.ThrowIfNull(changeAttacker);
        var won = skill.IsAttackTurnCharacterWin();
        if (!won || stack.IsInstantRush)
        {
            if (!won)
            {
                changeAttacker();
            }
            return stack.IsInstantRush ? new RushPhase() : new AttackPhase();
        }
        switch (stack.BeforePhase)
        {
            case PhaseType.Attack:
                return new ExtraAttackPhase();
            case PhaseType.ExtraAttack:
                return skill.IsAttackTurnCharacterFirst ? new RushPhase() : new ExtraAttackPhase();
            case PhaseType.Rush:
                changeAttacker();
                return new AttackPhase();
            default:
                return null;
        }
    }

    /// <summary>Calls <paramref name="action"/> with every phase that starts and is a <typeparamref name="TPhase"/>.</summary>
    public static void Observe<TPhase>(UIEvent<Phase> onStartPhase, Action<TPhase> action)
        where TPhase : class
    {
        ArgumentNullException.ThrowIfNull(onStartPhase);
        ArgumentNullException.ThrowIfNull(action);
        onStartPhase.AddListener(phase =>
        {
            if (phase is TPhase matching)
            {
                action(matching);
            }
        });
    }
}
