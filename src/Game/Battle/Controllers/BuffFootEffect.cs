using System.Numerics;

namespace Battle.Controllers;

/// <summary>The part of a status-effect set at the fighter's feet: speed raised or lowered.</summary>
public sealed class BuffFootEffect : BuffPartEffect
{
    public void Play(BuffFootEffectType type) => Play((int)type);

    protected override void Listen(FighterStatus status)
    {
        status.Spd.OnAddBuff.AddListener(() => Play(BuffFootEffectType.SpdUP));
        status.Spd.OnAddDebuff.AddListener(() => Play(BuffFootEffectType.SpdDown));
    }

    protected override Vector3? BonePosition(Fighter fighter) => fighter.ShadowBone is null ? null : fighter.GetShadowPosition();
}
