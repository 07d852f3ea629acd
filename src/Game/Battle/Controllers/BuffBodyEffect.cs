/*
 * Turns a fighter's attack, defence and mind events into animation indexes that the base class
 * plays, and gives it the point to follow each frame.
 */
using System.Numerics;

namespace Battle.Controllers;

/// <summary>The part of a status-effect set around the fighter's waist: attack, defence and mind changes and the two clear-alls.</summary>
public sealed class BuffBodyEffect : BuffPartEffect
{
    /// <summary>
    /// The enum value is the index into the animation list, so the list's order must match: MndUP
    /// plays entry 4.
    /// </summary>
    public void Play(BuffBodyEffectType type) => Play((int)type);

    /// <summary>
    /// Reached through AddEffectListener, which skips the status it last bound; a repeated direct
    /// call would register every listener twice.
    /// </summary>
    protected override void Listen(FighterStatus status)
    {
        status.Atk.OnAddBuff.AddListener(() => Play(BuffBodyEffectType.AtkUP));
        status.Atk.OnAddDebuff.AddListener(() => Play(BuffBodyEffectType.AtkDown));
        status.Def.OnAddBuff.AddListener(() => Play(BuffBodyEffectType.DefUP));
        status.Def.OnAddDebuff.AddListener(() => Play(BuffBodyEffectType.DefDown));
        status.Mnd.OnAddBuff.AddListener(() => Play(BuffBodyEffectType.MndUP));
        status.Mnd.OnAddDebuff.AddListener(() => Play(BuffBodyEffectType.MndDown));
        status.OnHealDebuff.AddListener(() => Play(BuffBodyEffectType.HealDebuff));
        status.OnVanishBuff.AddListener(() => Play(BuffBodyEffectType.VanishBuff));
    }

    /// <summary>
    /// Without a waist bone the null makes FollowFighter skip the frame, so the part stays where it
    /// was.
    /// </summary>
    protected override Vector3? BonePosition(Fighter fighter) => fighter.WaistBone is null ? null : fighter.GetBodyPosition();
}
