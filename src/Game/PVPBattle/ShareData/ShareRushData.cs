namespace PVPBattle.ShareData;

/// <summary>The rush's finishing blow, settled when the rush is set up.</summary>
public sealed class ShareRushData
{
    public int FinishMotionIndex { get; set; }

    public float FinishDamage { get; set; }
}
