using Battle.Data;
using PVPBattle.ShareData;

namespace PVPBattle.Phases;

/// <summary>
/// The rules a PVP battle moves from phase to phase by, the same on both clients: who attacks first, the phase after
/// any phase but a clash, and the phase after a clash.
/// </summary>
public static class PVPPhaseChain
{
    /// <summary>The faster fighter attacks first; on equal speeds the host's, so exactly one client attacks.</summary>
    public static bool IsPlayerFirst(int playerSpeed, int enemySpeed, bool isHost) =>
        playerSpeed > enemySpeed || (playerSpeed == enemySpeed && isHost);

    /// <summary>
    /// After a phase that is no clash: a card asked for on this side, then one on the other; else a chain's start
    /// attacks with the turn kept, a successful attack steps up, a successful extra attack rushes, and anything else
    /// hands the turn over to a fresh attack.
    /// </summary>
    public static ShareNextPhaseData Next(bool requested, bool enemyRequested, bool isHost, PhaseStackData stack)
    {
        ArgumentNullException.ThrowIfNull(stack);
        if (requested || enemyRequested)
        {
            return new ShareNextPhaseData(SharePhaseType.Skill) { ByHost = requested == isHost };
        }
        return stack.BeforePhase switch
        {
            PhaseType.Others => new ShareNextPhaseData(SharePhaseType.Attack),
            PhaseType.Attack when stack.IsSuccess => new ShareNextPhaseData(SharePhaseType.ExtraAttack),
            PhaseType.ExtraAttack when stack.IsSuccess => new ShareNextPhaseData(SharePhaseType.Rush),
            _ => new ShareNextPhaseData(SharePhaseType.Attack, changeAttacker: true),
        };
    }

    /// <summary>
    /// After a clash, by whether the fighter holding the turn won it (a draw is no win), whether it played first,
    /// an instant rush and the phase before the card; none when the turn's fighter won a card played straight after
    /// the start, which <see cref="Next"/> then settles.
    /// </summary>
    public static ShareNextPhaseData? AfterSkill(bool turnWon, bool turnFirst, PhaseStackData stack)
    {
        ArgumentNullException.ThrowIfNull(stack);
        if (!turnWon)
        {
            return new ShareNextPhaseData(stack.IsInstantRush ? SharePhaseType.Rush : SharePhaseType.Attack, changeAttacker: true);
        }
        if (stack.IsInstantRush)
        {
            return new ShareNextPhaseData(SharePhaseType.Rush);
        }
        return stack.BeforePhase switch
        {
            PhaseType.Attack => new ShareNextPhaseData(SharePhaseType.ExtraAttack),
            PhaseType.ExtraAttack => new ShareNextPhaseData(turnFirst ? SharePhaseType.Rush : SharePhaseType.ExtraAttack),
            PhaseType.Rush => new ShareNextPhaseData(SharePhaseType.Attack, changeAttacker: true),
            _ => null,
        };
    }
}
