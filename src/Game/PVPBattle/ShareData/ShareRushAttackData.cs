namespace PVPBattle.ShareData;

/// <summary>One tap of the rush attacker.</summary>
public sealed class ShareRushAttackData
{
    /// <summary>The rush motion this tap started; −1 when the running motion went on.</summary>
    public int MotionIndex { get; set; }

    public float Damage { get; set; }
}
