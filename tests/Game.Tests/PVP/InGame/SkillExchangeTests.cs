/*
 * Checks that a skill card requested by one side of a PvP battle reaches the other as a single
 * request, and that requests waiting together are raised one a frame. Each test builds a
 * SkillExchange holding a battle rig, a scripted server and the skills under test, plays a
 * request, steps frames and reads what was sent or raised. Switching Enabled off lets requests
 * collect before the first is taken, so their order and spacing can be measured once it is on
 * again.
 */
using Battle.Data;
using Game.Tests.Battle;
using MessagePack;
using PVPBase.InGameNet;

namespace Game.Tests.PVP.InGame;

/// <summary>Both sides' skill-card requests on a headless battle, the peer played by a scripted server.</summary>
public sealed class SkillExchangeTests
{
    [Fact]
    public void A_card_held_for_many_frames_is_sent_once_and_raised_once()
    {
        using var exchange = new SkillExchange(bot: false);
        var card = new CardData(101, 2, 0);
        exchange.Rig.Hub.Skill.Requested = card;

        exchange.Rig.Step(30);
        // The card was held for 30 frames; neither the repeats nor this clearing may count as a
        // new request.
        exchange.Rig.Hub.Skill.Requested = null;
        exchange.Rig.Step(5);
        exchange.Server.Drain();

        var sent = Assert.Single(exchange.Server.Echoes());
        Assert.Equal((int)EchoTag.SkillRequest, sent.Tag);
        var request = MessagePackSerializer.Deserialize<Dictionary<string, int>>(sent.Data);
        Assert.Equal((101, 2), (request["SkillID"], request["Level"]));
        Assert.Equal(1, exchange.OwnRequests);
        // Compares references: the card kept must be the very object the hub offered, not an equal
        // one.
        Assert.Same(card, exchange.Skills.Requested);
    }

    [Fact]
    public void Two_rival_requests_of_one_frame_become_cards_on_two_frames_and_a_card_outside_the_rival_s_deck_is_dropped()
    {
        using var exchange = new SkillExchange(bot: false);
        // While Enabled is off the four requests are accepted but not raised, so all of them are
        // waiting when it is switched on.
        exchange.Skills.Enabled = false;
        exchange.Request(65, 102, 3);
        exchange.Request(66, 555, 1);
        exchange.Request(67, 102, 1);
        exchange.Request(68, 101, 1);
        exchange.StepUntilAccepted(4);

        exchange.Skills.Enabled = true;
        exchange.Rig.Step(6);

        // The 555 and the level 1 request for 102 are dropped. Index is -1 on the cards made from
        // the rival's requests.
        Assert.Equal([(102, 3, -1), (101, 1, -1)], exchange.RivalRequests.Select(request => (request.Card!.SkillID, request.Card.Level, request.Card.Index)));
        // One a frame: the two dropped requests take the frames between the two cards.
        Assert.Equal(3, exchange.RivalRequests[1].Frame - exchange.RivalRequests[0].Frame);
        Assert.Equal(2, exchange.Errors.Count(line => line.Contains("which its deck does not hold", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_good_rival_requests_of_one_frame_are_raised_on_successive_frames()
    {
        using var exchange = new SkillExchange(bot: false);
        exchange.Skills.Enabled = false;
        exchange.Request(65, 101, 1);
        exchange.Request(66, 102, 3);
        exchange.StepUntilAccepted(2);
        exchange.Rig.Step(10);
        var whileOff = exchange.RivalRequests.Count;

        exchange.Skills.Enabled = true;
        exchange.Rig.Step(3);

        Assert.Equal(0, whileOff);
        Assert.Equal([101, 102], exchange.RivalRequests.Select(request => request.Card?.SkillID));
        Assert.Equal(1, exchange.RivalRequests[1].Frame - exchange.RivalRequests[0].Frame);
    }

    [Fact]
    public void Against_a_bot_the_enemy_ai_s_card_is_raised_once_as_that_very_card_and_the_own_request_sends_nothing()
    {
        using var exchange = new SkillExchange(bot: true);
        exchange.Skills.ActivateBotBattle();
        var mind = BattleRig.QuietMind(false);
        exchange.Rig.Env.EnemyAI = mind;
        var card = new CardData(103, 1, 0);

        mind.Requested = card;
        // The bot's card is offered during 20 disabled frames and stays offered for 20 enabled
        // ones, yet must be raised once.
        exchange.Skills.Enabled = false;
        exchange.Rig.Hub.Skill.Requested = new CardData(101, 1, 1);
        exchange.Rig.Step(20);
        exchange.Skills.Enabled = true;
        exchange.Rig.Step(20);
        exchange.Server.Drain();

        Assert.Same(card, Assert.Single(exchange.RivalRequests).Card);
        Assert.Equal(1, exchange.OwnRequests);
        Assert.Empty(exchange.Server.Echoes());
    }
}
