/*
 * Checks PVPPhaseChain as plain functions, with no battle, world or connection behind them. Three
 * rules are covered: who attacks first, which phase follows an ordinary phase, and which follows a
 * clash of cards. The two larger tables hold their expected results as short texts, and Describe
 * turns the returned ShareNextPhaseData into the same form, so that a row reads as one rule.
 */
using Battle.Data;
using PVPBattle.Phases;
using PVPBattle.ShareData;

namespace Game.Tests.PVP.Battle;

/// <summary>The rules a PVP battle moves from phase to phase by: who opens, the phase after a phase, the phase after a clash.</summary>
public sealed class PVPPhaseChainTests
{
    /// <summary>
    /// Speed decides first and the host flag matters on a tie: 12 against 11 opens even for a
    /// guest, while 11 against 11 opens for the host's fighter.
    /// </summary>
    [Theory]
    [InlineData(12, 11, false, true)]
    [InlineData(11, 12, true, false)]
    [InlineData(11, 11, true, true)]
    [InlineData(11, 11, false, false)]
    public void The_faster_fighter_attacks_first_and_on_equal_speeds_the_host_s(int playerSpeed, int enemySpeed, bool isHost, bool playerFirst) =>
        Assert.Equal(playerFirst, PVPPhaseChain.IsPlayerFirst(playerSpeed, enemySpeed, isHost));

    /// <summary>
    /// Each client passes its own speed first, so the same battle is asked about twice with the
    /// arguments swapped. For speeds 3 and 9 the host gets false and the guest true; if both got
    /// the same answer, the two devices would disagree about whose turn it is.
    /// </summary>
    [Fact]
    public void Exactly_one_of_the_two_clients_opens_whatever_the_speeds()
    {
        foreach (var (hostSpeed, guestSpeed) in new[] { (3, 9), (9, 3), (5, 5) })
        {
            Assert.NotEqual(PVPPhaseChain.IsPlayerFirst(hostSpeed, guestSpeed, isHost: true), PVPPhaseChain.IsPlayerFirst(guestSpeed, hostSpeed, isHost: false));
        }
    }

    /// <summary>
    /// A requested card overrides the chain whatever the phase before was. The card's side is
    /// relative to the caller: a rival's request seen by the host is "by guest". With both
    /// requested, the guest's row yields its own card. Without a card, success leads from Attack to
    /// ExtraAttack to Rush, and a failure or a finished Rush passes the turn.
    /// </summary>
    public static TheoryData<bool, bool, bool, PhaseType, bool, string> NextRows => new()
    {
        // requested here, requested there, host, phase before, its success → the next phase
        { true, false, true, PhaseType.Attack, true, "Skill by host" },
        { true, false, false, PhaseType.Attack, true, "Skill by guest" },
        { false, true, true, PhaseType.Rush, false, "Skill by guest" },
        { false, true, false, PhaseType.Rush, false, "Skill by host" },
        { true, true, false, PhaseType.Others, false, "Skill by guest" },
        { false, false, true, PhaseType.Others, false, "Attack" },
        { false, false, true, PhaseType.Attack, true, "ExtraAttack" },
        { false, false, true, PhaseType.Attack, false, "Attack, turn passes" },
        { false, false, false, PhaseType.ExtraAttack, true, "Rush" },
        { false, false, false, PhaseType.ExtraAttack, false, "Attack, turn passes" },
        { false, false, true, PhaseType.Rush, true, "Attack, turn passes" },
    };

    [Theory]
    [MemberData(nameof(NextRows))]
    public void After_a_phase_a_pending_card_comes_first_then_the_chain_of_attack_extra_attack_and_rush(
        bool requested, bool enemyRequested, bool isHost, PhaseType before, bool success, string next)
    {
        var stack = new PhaseStackData { BeforePhase = before, IsSuccess = success };

        Assert.Equal(next, Describe(PVPPhaseChain.Next(requested, enemyRequested, isHost, stack)));
    }

    /// <summary>
    /// A lost turn passes to the other side, straight into a Rush if one was earned. A won turn
    /// moves the chain on when its fighter played first, but repeats the interrupted phase when it
    /// did not: ExtraAttack gives Rush in the first case and ExtraAttack in the second. The last
    /// row has no phase to continue from and gives null.
    /// </summary>
    public static TheoryData<bool, bool, bool, PhaseType, string?> AfterSkillRows => new()
    {
        // turn's fighter won, played first, instant rush, phase before → the next phase
        { false, true, true, PhaseType.Attack, "Rush, turn passes" },
        { false, false, false, PhaseType.ExtraAttack, "Attack, turn passes" },
        { true, false, true, PhaseType.Others, "Rush" },
        { true, true, false, PhaseType.Attack, "ExtraAttack" },
        { true, true, false, PhaseType.ExtraAttack, "Rush" },
        { true, false, false, PhaseType.ExtraAttack, "ExtraAttack" },
        { true, true, false, PhaseType.Rush, "Attack, turn passes" },
        { true, true, false, PhaseType.Others, null },
    };

    [Theory]
    [MemberData(nameof(AfterSkillRows))]
    public void After_a_clash_the_winner_of_the_turn_keeps_the_chain_and_a_card_played_after_the_start_falls_through(
        bool turnWon, bool turnFirst, bool instantRush, PhaseType before, string? next)
    {
        var stack = new PhaseStackData { BeforePhase = before, IsInstantRush = instantRush };

        Assert.Equal(next, PVPPhaseChain.AfterSkill(turnWon, turnFirst, stack) is { } data ? Describe(data) : null);
    }

    /// <summary>
    /// A skill's text names who plays it and leaves out ChangeAttacker; the other phases' texts
    /// leave out ByHost. A change to those fields does not show in the tables.
    /// </summary>
    private static string Describe(ShareNextPhaseData data) => (SharePhaseType)data.PhaseType switch
    {
        SharePhaseType.Skill => $"Skill by {(data.ByHost ? "host" : "guest")}",
        var type => data.ChangeAttacker ? $"{type}, turn passes" : type.ToString(),
    };
}
