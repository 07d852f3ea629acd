using Sound.Data;

namespace Common.Data;

/// <summary>
/// What the league-change presentation shows for a visit's flag: the league left (below for a promotion, above for
/// a demotion), the sound and the animator's opening and closing states.
/// </summary>
public sealed record LeagueChangeArt(bool IsPromotion, int FromLeague, string Sound, string OpenState, string CloseState)
{
    public const int Promoted = 1;
    public const int Demoted = 2;

    public const string OnPromote = "LeagueChange_onPromote";
    public const string LoopPromote = "LeagueChange_loopPromote";
    public const string OffPromote = "LeagueChange_offPromote";
    public const string OnDemote = "LeagueChange_onDemote";
    public const string OffDemote = "LeagueChange_offDemotemote";

    /// <summary>The presentation of the league's flag; null when the flag tells no change.</summary>
    public static LeagueChangeArt? Of(PvpLeagueInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.LeagueChangeFlg switch
        {
            Promoted => new(true, info.LeagueID - 1, SoundIDWork.SELeagueUp, OnPromote, OffPromote),
            Demoted => new(false, info.LeagueID + 1, SoundIDWork.SELeagueDown, OnDemote, OffDemote),
            _ => null,
        };
    }
}
