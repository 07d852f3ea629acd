/*
 * Checks how the player's hand and stack turn over, how a requested card is held and dropped, and
 * when a card may be played. A test builds its battle through Rig, acts on the manager at
 * battle.Hub.Skill and reads the piles back as strings through Letters. The tutorial battles used
 * here deal in deck order, so the expected letters can be written down directly, while the shuffle
 * is pinned by a scripted random. Where the phase matters, a held or real phase is handed to the
 * controller, and the battle is stepped if the reaction takes time.
 */
using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Battle.Practice;
using Common;

namespace Game.Tests.Battle;

/// <summary>The player's hand, stack and requests, on decks of the cards A to H (costs 1 to 8).</summary>
public sealed class SkillManagerTests : IDisposable
{
    private BattleRig? rig;

    [Fact]
    public void An_unshuffled_deck_deals_ABCD_and_playing_C_refills_its_slot_and_sends_it_to_the_back()
    {
        var battle = Rig(BattleType.Tutorial01);
        var skill = battle.Hub.Skill;
        var changes = 0;
        skill.OnUseCard.AddListener(() => changes++);
        Assert.Equal(("ABCD", "EFGH"), Letters(skill));

        skill.UseCard(skill.Hands[2]);

        // E, the front of the stack, takes C's slot, and C goes in behind H; the other three slots
        // keep their cards.
        Assert.Equal(("ABED", "FGHC"), Letters(skill));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Other_battles_shuffle_with_one_draw_over_the_whole_deck_for_each_place_in_turn()
    {
        // Swaps 0↔3, 1↔0, 2↔7, 3↔7, 4↔1, 5↔2, 6↔5, 7↔4 turn ABCDEFGH into BEFCAGHD.
        var draws = new ScriptedRandom(3, 0, 7, 7, 1, 2, 5, 4);
        var battle = Rig(BattleType.Story, random: draws);

        Assert.Equal(("BEFC", "AGHD"), Letters(battle.Hub.Skill));
        // Eight requests with the bounds 0 and 8 are expected, so the number and range of the
        // draws are part of the rule, not only the resulting order.
        Assert.Equal(Enumerable.Repeat((0, 8), 8), draws.Asked);
    }

    [Theory]
    [InlineData(4, "ABCD")]
    [InlineData(3, "ABC")]
    [InlineData(1, "A")]
    public void A_deck_of_four_or_fewer_gets_the_played_card_back_in_its_slot(int size, string hand)
    {
        var battle = Rig(BattleType.Tutorial02, size);
        var skill = battle.Hub.Skill;

        // With no stack behind the hand, the card just played is the next one to deal and returns
        // to its own slot. The last and the first slot are both tried; in a deck of one they are
        // the same slot, played twice.
        skill.UseCard(skill.Hands[^1]);
        skill.UseCard(skill.Hands[0]);

        Assert.Equal((hand, ""), Letters(skill));
    }

    [Fact]
    public void A_card_that_is_not_in_the_hand_turns_nothing_over()
    {
        var battle = Rig(BattleType.Tutorial01);
        var skill = battle.Hub.Skill;
        var changes = 0;
        skill.OnUseCard.AddListener(() => changes++);

        // Peek gives E, the front card of the stack, which no slot of the hand holds.
        skill.UseCard(skill.StackCards.Peek());

        Assert.Equal(("ABCD", "EFGH"), Letters(skill));
        Assert.Equal(0, changes);
    }

    [Fact]
    public void A_second_request_sounds_the_tap_but_keeps_the_first_card()
    {
        var battle = Rig(BattleType.Tutorial01);
        var skill = battle.Hub.Skill;
        var requests = 0;
        skill.OnRequest.AddListener(() => requests++);

        skill.Request(skill.Hands[1]);
        skill.Request(skill.Hands[3]);

        Assert.Same(skill.Hands[1], skill.Requested);
        Assert.Equal(1, requests);
        // Both taps sound although OnRequest fires once, so the sound does not depend on the
        // request being accepted.
        Assert.Equal(["se_3041_hissatsu_tap", "se_3041_hissatsu_tap"], battle.Sound.Played);
    }

    [Fact]
    public void A_saved_hand_and_stack_are_rebuilt_from_deck_indexes()
    {
        var battle = Rig(BattleType.Story);
        var skill = battle.Hub.Skill;
        var changes = 0;
        skill.OnUseCard.AddListener(() => changes++);

        // The indexes point into the deck as listed, not into the shuffled order this Story battle
        // dealt: 5, 0, 2 and 7 are F, A, C and H.
        skill.SetHands([5, 0, 2, 7]);
        skill.SetStackCards([1, 3, 4, 6]);

        Assert.Equal(("FACH", "BDEG"), Letters(skill));
        // The two restoring calls together raise OnUseCard once. In the next check, index 8 is one
        // past the last of eight cards and throws.
        Assert.Equal(1, changes);
        Assert.Throws<InvalidDataException>(() => skill.SetHands([8]));
    }

    [Fact]
    public void The_played_card_turns_over_when_the_cut_ins_end_and_a_request_is_dropped_when_a_rush_or_round_end_ends()
    {
        var battle = Rig(BattleType.Tutorial01);
        var skill = battle.Hub.Skill;
        skill.Request(skill.Hands[2]);
        var clash = new HeldSkill(playerFirst: true, skill.Requested);
        battle.Controller.BeginPhase(clash);

        // The event is raised by hand while the phase is held, which ties the turnover to the end
        // of the cut-ins and not to the end of the phase.
        clash.OnEndCutin.Invoke();

        Assert.Equal(("ABED", "FGHC"), Letters(skill));
        Assert.Null(skill.Requested);
        foreach (Phase ending in new Phase[] { new RushPhase(), new NormalRoundEndPhase() })
        {
            // Each pass must start with no request, since a second one would be ignored; the phase
            // then has 600 steps to drop it.
            skill.Request(skill.Hands[0]);
            battle.Controller.BeginPhase(ending);
            battle.StepUntil(() => skill.Requested is null, limit: 600);
        }
    }

    /// <summary>
    /// The two answers are not opposites: in the start phase, and once this very card is requested,
    /// the battle does not block the icon and yet the card can't be played.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Moments => new()
    {
        // moment: icon blocked by the battle, the card may be played (the gauge holds 3 bars)
        { "attack open", false, true, false },
        { "attack closed", true, false, false },
        { "extra attack open", false, true, false },
        { "extra attack closed", true, false, false },
        { "skill open, no request", false, true, false },
        { "skill open, this card requested", false, true, true },
        { "skill open, another card requested", true, false, true },
        { "start", false, false, false },
        { "rush", true, false, false },
        { "player down", true, false, false },
        { "enemy down", true, false, false },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Whether_a_card_may_be_played_follows_the_current_phase_and_both_fighters_lives(string moment, bool blocked, bool playable, bool requestFirst)
    {
        var battle = Rig(BattleType.Tutorial01);
        var skill = battle.Hub.Skill;
        var card = skill.Hands[2];
        // 300 points are three bars, exactly the cost of card C, so a refusal here comes from the
        // phase, a request or a life, not from the gauge.
        battle.Player.Params.SP.Value = 300;
        if (requestFirst)
        {
            skill.Request(moment.Contains("another", StringComparison.Ordinal) ? skill.Hands[0] : card);
        }
        // The moment's text picks the phase. Both "down" rows fall to the last arm, the same
        // attack as "attack open", so only the life set to 0 afterwards changes their answer; for
        // the other moments the target is null and that assignment is skipped.
        battle.Controller.BeginPhase(moment switch
        {
            "attack open" => new HeldAttack(),
            "attack closed" => new HeldAttack(canUseSkill: false),
            "extra attack open" => new HeldExtraAttack(),
            "extra attack closed" => new HeldExtraAttack(canUseSkill: false),
            "start" => new NormalStartPhase(),
            "rush" => new RushPhase(),
            _ when moment.StartsWith("skill", StringComparison.Ordinal) => new HeldSkill(playerFirst: false, null, canUseSkill: true),
            _ => new HeldAttack(),
        });
        (moment switch
        {
            "player down" => battle.Player,
            "enemy down" => battle.Enemy,
            _ => null,
        })?.Params.CurrentHP.Value = 0;

        Assert.Equal((blocked, playable), (skill.IsSystemDisable(battle.Player, card), skill.CanUseSkill(battle.Player, card)));
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void The_gauge_covers_a_card_from_its_cost_in_bars(float sp, bool covered)
    {
        var battle = Rig(BattleType.Tutorial01);
        battle.Player.Params.SP.Value = sp;
        battle.Controller.BeginPhase(new HeldAttack());
        var card = battle.Hub.Skill.Hands[2];

        // IsOverCost is true when the gauge reaches the cost: card C takes 3 bars of 100 points,
        // so 300 covers it and 299 does not.
        Assert.Equal((covered, covered), (battle.Hub.Skill.IsOverCost(battle.Player, card), battle.Hub.Skill.CanUseSkill(battle.Player, card)));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void A_requested_card_is_played_next_and_the_players_wins_over_the_enemys(bool player, bool enemy, bool byPlayer)
    {
        var battle = Rig(BattleType.Tutorial01);
        var playerCard = battle.Hub.Skill.Hands[0];
        var enemyCard = new CardData(105, 1, 0);
        if (player)
        {
            battle.Hub.Skill.Requested = playerCard;
        }
        if (enemy)
        {
            battle.Env.EnemyAI!.Requested = enemyCard;
        }

        // Ending as a successful attack, the scripted phase makes the controller look at the
        // waiting requests and open a SkillPhase from them.
        battle.Controller.BeginPhase(new ScriptedPhase(new() { BeforePhase = PhaseType.Attack, IsSuccess = true }));
        battle.StepUntil(() => battle.Controller.CurrentPhase is SkillPhase);

        var clash = Assert.IsType<SkillPhase>(battle.Controller.CurrentPhase);
        Assert.Equal((byPlayer, byPlayer ? playerCard : enemyCard), (clash.IsPlayerFirst, clash.CalcData.Skill));
    }

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// Builds the battle on the first cards of the table, all at level 1, and stores it for
    /// Dispose. Call it once per test: a second call would replace the stored rig and leave the
    /// first undisposed.
    /// </summary>
    private BattleRig Rig(BattleType type, int size = 8, Random? random = null) =>
        rig = new BattleRig(battle: type, random: random, prepare: env => env.Deck.Parse(new PracticeFighterData
        {
            DeckData = [.. CardTables.Deck.Take(size).Select(id => new PracticeSkillData { SkillID = id, Level = 1 })],
        }));

    /// <summary>
    /// Gives the hand in slot order, then the stack from its front, the next card to be dealt; an
    /// empty stack gives an empty string.
    /// </summary>
    private static (string Hand, string Stack) Letters(SkillManager skill) =>
        (string.Concat(skill.Hands.Select(Letter)), string.Concat(skill.StackCards.Select(Letter)));

    /// <summary>
    /// The ids run on from 101, so 101 is A and 103 is C.
    /// </summary>
    private static char Letter(CardData card) => (char)('A' + card.SkillID - 101);
}
