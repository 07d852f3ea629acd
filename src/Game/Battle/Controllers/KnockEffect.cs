using Engine;
using Engine.Animation;
using Engine.Content;

namespace Battle.Controllers;

/// <summary>The flash of a landed blow, sized by the blow's weight from light to megaton; it hides itself when played.</summary>
public sealed class KnockEffect : PooledEffect
{
    public const string LightEffectName = "BattleHitEffect1";
    public const string MiddleEffectName = "BattleHitEffect2";
    public const string HeavyEffectName = "BattleHitEffect3";
    public const string MegatonEffectName = "BattleHitEffect4";

    [FileField] private Animator knock = null!;

    public Animator? Knock => knock;

    /// <summary>The state of a weight from 1 to 4; none for any other.</summary>
    public static string? StateOf(int weight) => weight switch
    {
        1 => LightEffectName,
        2 => MiddleEffectName,
        3 => HeavyEffectName,
        4 => MegatonEffectName,
        _ => null,
    };

    /// <summary>Hidden until played; the hub is not needed.</summary>
    public void Initialize(BattleManager manager) => GameObject.SetActive(false);

    /// <summary>
    /// Shows the flash of the weight; a weight outside 1 to 4 starts no state and the flash hides at the end of
    /// whatever state the animator holds.
    /// </summary>
    public void Play(int weight)
    {
        GameObject.SetActive(true);
        if (StateOf(weight) is { } state)
        {
            knock.Play(state, 0, 0f);
        }
        HideAtEnd(knock);
    }
}
