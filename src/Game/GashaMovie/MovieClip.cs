using Engine;
using Engine.Animation;

namespace GashaMovie;

/// <summary>
/// The movie's running order, beside its animator: a state's last event names the state that follows, and the end
/// of the intro branches on the animator's "SRAttack" flag, so a draw led by an SR or SSR shows the strong attack
/// before the cards open. The animator itself has no transitions.
/// </summary>
public sealed class MovieClip : Component
{
    public const string SRAttack = "SRAttack";

    public const string RarityParameter = "Rarity";

    public const string AttackState = "GashaAttackSR";

    public const string CardOpenState = "CardOpen";

    public void PlayNext(string stateName) => GetComponent<Animator>()?.Play(stateName);

    public void EndIntro()
    {
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Play(animator.GetBool(SRAttack) ? AttackState : CardOpenState);
        }
    }
}
