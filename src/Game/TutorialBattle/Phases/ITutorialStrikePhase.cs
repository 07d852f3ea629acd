using Battle.Controllers;
using Battle.Interface;
using Data.Master;
using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>
/// A tutorial phase whose graded markers become the player's blows on the enemy: the stage follows it as it follows
/// an attack (the attacker steps in at each blow, the two stand together for the finishing move).
/// </summary>
public interface ITutorialStrikePhase : IBlowPhase
{
    Fighter Attacker { get; }

    Fighter Receiver { get; }

    /// <summary>The damage the next hit deals.</summary>
    float Damage { get; }

    UIEvent<MotionMaster> OnAriseAttack { get; }

}
