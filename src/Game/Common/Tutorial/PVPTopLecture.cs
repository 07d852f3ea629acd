using Data;

namespace Common.Tutorial;

/// <summary>
/// Which first-visit lecture a visit of the PVP top runs: the first lecture step not done decides, and when its
/// switch is off (or the lose lecture is not after a battle) the visit has none, whatever comes after.
/// </summary>
/// <param name="IsTutorial">A lecture runs on this visit.</param>
/// <param name="Status">The lecture step to run; 0 without one.</param>
/// <param name="TalkId">The lecture's talk; 0 when it has none.</param>
public sealed record PVPTopLecture(bool IsTutorial, TutorialStatus Status, int TalkId)
{
    public static readonly PVPTopLecture None = new(false, 0, 0);

    public static PVPTopLecture Route(PlayerData player, TutorialPartsIDs parts, TutorialTalkIDs talks, bool fromBattle)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(talks);
        if (!player.IsCompleted(TutorialStatus.PVPTopDescription))
        {
            return parts.PVP_START ? new(true, TutorialStatus.PVPTopDescription, talks.PVP_Start) : None;
        }
        if (!player.IsCompleted(TutorialStatus.BattleWin))
        {
            if (!parts.PVP_LOSE || !fromBattle)
            {
                return None;
            }
            var talk = !player.IsCompleted(TutorialStatus.Character) ? talks.PVP_LoseCharacter
                : !player.IsCompleted(TutorialStatus.Skill) ? talks.PVP_LoseSkill
                : talks.PVP_Lose;
            return new(true, TutorialStatus.LoseDescription, talk);
        }
        if (!player.IsCompleted(TutorialStatus.BoxUnlock))
        {
            return parts.PVP_BOX_OPEN ? new(true, TutorialStatus.BoxUnlock, talks.PVP_BoxOpen) : None;
        }
        if (!player.IsCompleted(TutorialStatus.BoxOpen))
        {
            return new(true, TutorialStatus.BoxOpen, 0);
        }
        if (!player.IsCompleted(TutorialStatus.BoxQuickOpen))
        {
            return new(true, TutorialStatus.BoxQuickOpen, talks.PVP_BoxQuickOpen);
        }
        if (!player.IsCompleted(TutorialStatus.PVPTop))
        {
            return parts.PVP_END ? new(true, TutorialStatus.PVPTop, talks.PVP_End) : None;
        }
        return None;
    }
}
