namespace WebAPI;

/// <summary>League and skill points of a PVP battle, as the finish and forced-quit calls answer them.</summary>
public sealed class PvpRankingInfo
{
    /// <summary>Negative for a loss of points.</summary>
    public int changed_point { get; set; }
    public int total_point { get; set; }

    /// <summary>Skill points won by the battle.</summary>
    public int skill_point { get; set; }
}
