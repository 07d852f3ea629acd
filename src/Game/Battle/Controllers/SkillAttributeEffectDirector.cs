using System.Numerics;
using Battle.Data;
using Battle.Interface;
using Common.Data;
using Engine.Animation;
using Engine.Content;

namespace Battle.Controllers;

/// <summary>
/// The flare of a played card's attribute (a plain one for a card without) while its fighter strikes the pose: the
/// attacker's, then the counter's in its place, until the cut-ins end. It never holds the skill phase up.
/// </summary>
public sealed class SkillAttributeEffectDirector : BattleComponent
{
    /// <summary>Where the flare stands when the enemy plays first.</summary>
    public static readonly Vector3 RightPosition = new(125f, 0f, 0f);

    private static readonly Dictionary<SkillAttributeType, string> animationNames = new()
    {
        [SkillAttributeType.None] = "CutinAttributeMuzokusei",
        [SkillAttributeType.Red] = "CutinAttributeBouryoku",
        [SkillAttributeType.Blue] = "CutinAttributeBugi",
        [SkillAttributeType.Green] = "CutinAttributeHikyou",
    };

    [FileField] private Animator animator = null!;

    public Animator? Animator => animator;

    /// <summary>The state that shows the attribute; the plain one for a value outside the four.</summary>
    public static string AnimationName(SkillAttributeType attribute) =>
        animationNames.TryGetValue(attribute, out var name) ? name : animationNames[SkillAttributeType.None];

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        animator.GameObject.SetActive(false);
        manager.Phase.AddObserver<ISkillPhase>(SkillPhaseObserver);
    }

    public void SkillPhaseObserver(ISkillPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.PoseTextTask.AddAction(token =>
        {
            token.Dispose();
            Play(phase.IsPlayerFirst ? Vector3.Zero : RightPosition, phase.CalcData.Skill);
        });
        phase.CounterPoseTextTask.AddAction(token =>
        {
            token.Dispose();
            Play(Vector3.Zero, phase.CounterCalcData.Skill);
        });
        phase.OnEndCutin.AddListener(() => animator.GameObject.SetActive(false));
    }

    private void Play(Vector3 position, CardData? card)
    {
        animator.GameObject.SetActive(true);
        animator.Transform.LocalPosition = position;
        animator.Play(AnimationName(card?.Attribute ?? SkillAttributeType.None), 0, 0f);
    }
}
