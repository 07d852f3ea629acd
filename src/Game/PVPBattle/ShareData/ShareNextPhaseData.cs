namespace PVPBattle.ShareData;

/// <summary>The phase both sides go to next.</summary>
public sealed class ShareNextPhaseData
{
    public ShareNextPhaseData()
    {
    }

    public ShareNextPhaseData(SharePhaseType phaseType) => PhaseType = (int)phaseType;

    public ShareNextPhaseData(SharePhaseType phaseType, bool changeAttacker)
        : this(phaseType) => ChangeAttacker = changeAttacker;

    /// <summary>A <see cref="SharePhaseType"/> value.</summary>
    public int PhaseType { get; set; }

    /// <summary>For a skill phase: whether its opening card was asked for on the host's side.</summary>
    public bool ByHost { get; set; }

    /// <summary>Whether the attacking side changes before the next phase begins.</summary>
    public bool ChangeAttacker { get; set; }
}
