using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Engine;
using Engine.Animation;
using Engine.Content;

namespace Battle.UI;

/// <summary>
/// One side's combo-step indicator: "Step1" while that side attacks, "Step2" in its extra attack, "Rush" in its rush
/// and "Default" while the other side attacks; after a skill's cut-ins it shows the step the side's attack had
/// reached. Nothing is played while the indicator is hidden, and it is not reset between rounds.
/// </summary>
public sealed class CurrentStepDirector : Component
{
    public const string DefaultAnimationName = "Default";
    public const string Step1AnimationName = "Step1";
    public const string Step2AnimationName = "Step2";
    public const string RushAnimationName = "Rush";

    [FileField] private Animator animator = null!;

    /// <summary>The state shown last; empty before the first.</summary>
    public string Current => animator.GetCurrentAnimatorStateInfo(0).Name ?? string.Empty;

    /// <summary>The step a side shows after a skill: the step its attack stood at when it attacks, else the default.</summary>
    public static string AfterSkill(bool ownSideAttacks, PhaseType beforePhase) => !ownSideAttacks ? DefaultAnimationName : beforePhase switch
    {
        PhaseType.Attack => Step1AnimationName,
        PhaseType.ExtraAttack => Step2AnimationName,
        _ => DefaultAnimationName,
    };

    public void Initialize(BattleManager manager, bool isPlayer)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Phase.AddObserver<IAttackPhase>(phase => Play(phase.IsAttackTurn == isPlayer ? Step1AnimationName : DefaultAnimationName));
        manager.Phase.AddObserver<IExtraAttackPhase>(phase => Play(phase.IsAttackTurn == isPlayer ? Step2AnimationName : DefaultAnimationName));
        manager.Phase.AddObserver<IRushPhase>(phase => Play(phase.IsAttackTurn == isPlayer ? RushAnimationName : DefaultAnimationName));
        manager.Phase.AddObserver<ISkillPhase>(phase =>
        {
            var state = AfterSkill(manager.Phase.IsByPlayer == isPlayer, manager.Phase.Stack.BeforePhase);
            phase.OnEndCutin.AddListener(() => Play(state));
        });
    }

    /// <summary>Plays the state, only while the indicator is shown.</summary>
    public void Play(string animationName)
    {
        if (GameObject.ActiveInHierarchy)
        {
            animator.Play(animationName);
        }
    }
}
