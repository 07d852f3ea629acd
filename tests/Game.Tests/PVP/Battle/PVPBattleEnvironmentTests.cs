/*
 * Feeds hand-made begin answers to SetRoundData and checks the round, the rival's deck and the AI
 * that come out. Answer supplies a complete reply in which just the rival id and the AI pattern
 * vary, and a test changes further fields before passing it on. The fighter tables are loaded in
 * the constructor, ahead of every test, because characters are given by id.
 */
using Game.Tests.Battle;
using PVPBase.Data;
using WebAPI;

namespace Game.Tests.PVP.Battle;

/// <summary>The PVP battle's environment: its one round against the rival of the battle-begin answer.</summary>
public sealed class PVPBattleEnvironmentTests : WorldTest
{
    public PVPBattleEnvironmentTests() => FighterTables.Load();

    [Fact]
    public void Setting_the_round_twice_leaves_one_round_against_the_rival_with_its_deck_and_mind()
    {
        using var env = new PVPBattleEnvironment();
        var answer = Answer(rivalId: 7802, aiPattern: CardTables.LogicAI);

        env.SetRoundData(answer, isHost: true);
        // The second call must replace the round and not add to it; Assert.Single fails on two.
        env.SetRoundData(answer, isHost: true);

        var round = Assert.Single(env.RoundData);
        // The rival isn't recoloured even though this is the host, because its character 1002
        // differs from the player's 1001.
        Assert.Equal((1002, 7, false), (round.Enemy.Params.CharacterID, round.Enemy.Params.BaseLevel, round.Enemy.IsColor2P));
        // The deck's first slot is empty, so the AI gets a single card, 103 at level 1 from the
        // second slot.
        Assert.Equal([(103, 1)], round.EnemyAI.Skills.Select(card => (card.SkillID, card.Level)));
        Assert.Equal(CardTables.LogicAI, round.EnemyAI.Master!.AIID);
        Assert.Same(answer.rival_deck_info, env.RivalDeck);
        Assert.Empty(env.WallDropInfo);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_mirror_match_draws_the_rival_in_second_colours_on_the_host_only(bool isHost, bool secondColours)
    {
        using var env = new PVPBattleEnvironment();
        var answer = Answer(rivalId: 7802, aiPattern: null);
        // Giving the rival the player's character and costume makes this a mirror match, which
        // leaves isHost as the only difference between the rows.
        answer.rival_character_info!.character_id = 1001;
        answer.rival_character_info.costume_id = 10011;

        env.SetRoundData(answer, isHost);

        Assert.Equal(secondColours, env.RoundData[0].Enemy.IsColor2P);
    }

    [Fact]
    public void A_bot_without_a_named_mind_takes_the_table_s_first_and_keeps_no_rival_deck()
    {
        using var env = new PVPBattleEnvironment();

        env.SetRoundData(Answer(rivalId: null, aiPattern: null), isHost: true);

        // With no pattern in the answer the AI falls back to the first entry of the table.
        Assert.Equal(CardTables.QuietAI, env.RoundData[0].EnemyAI.Master!.AIID);
        // The answer does carry a rival deck, but without a rival id it must not be kept.
        Assert.Null(env.RivalDeck);
    }

    private static BeginPvpBattle.ResponseParams Answer(int? rivalId, int? aiPattern) => new()
    {
        rival_id = rivalId,
        ai_pattern_id = aiPattern,
        player_character_info = new BeginPvpBattle.PlayerCharacterInfo { character_id = 1001, character_level = 12, costume_id = 10011 },
        rival_character_info = new BeginPvpBattle.RivalCharacterInfo { character_id = 1002, character_level = 7, costume_id = 10021, hit_point = 3 },
        rival_deck_info = new GetFriendList.DeckData { skill_1 = new GetFriendList.Skill(), skill_2 = new GetFriendList.Skill { id = 103, level = 1 } },
        player_rank = 5,
        rival_rank = 5,
    };
}
