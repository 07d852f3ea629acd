namespace PVPBattle.ShareData;

/// <summary>A closed marker step of the attacker: its grade, its damage and its place in the phase's steps.</summary>
public sealed class ShareAttackData
{
    /// <summary>Miss 0, Good 1, Great 2, Excellent 3.</summary>
    public int MarkerResult { get; set; }

    public float Damage { get; set; }

    public int Index { get; set; }
}
