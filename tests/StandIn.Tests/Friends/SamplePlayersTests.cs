/*
 * Checks the sample players that a server puts into a new database. One test starts two servers in
 * turn on the same data folder to show that the samples are created once. The other reads each
 * sample's level, fighters, cards, decks and standing through the stores and holds them against
 * the master rows, gathering names and leagues on the way for the checks across all samples at the
 * end.
 */
using StandIn.Data;
using StandIn.Players;
using StandIn.Tests.Support;
using TestSupport;

namespace StandIn.Tests.Friends;

public sealed class SamplePlayersTests
{
    [Fact]
    public void A_new_database_gets_sixty_sample_players_once_and_a_restart_adds_none()
    {
        var folder = Directory.CreateTempSubdirectory("standin-").FullName;
        try
        {
            IReadOnlyList<int> first;
            // The block ends before the second start, so the first server is disposed before
            // another opens the same folder.
            using (var server = StandInHost.Start(dataFolder: folder))
            {
                first = server.Service<PlayerDatabase>().InTransaction(SamplePlayers.Ids);
            }
            using (var again = StandInHost.Start(dataFolder: folder))
            {
                Assert.Equal(first, again.Service<PlayerDatabase>().InTransaction(SamplePlayers.Ids));
                // Counts the whole table, so any extra player would show, sample or not.
                Assert.Equal(60, again.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Scalar(connection, "SELECT COUNT(*) FROM players")));
            }
            Assert.Equal(60, first.Count);
        }
        finally
        {
            // Runs after both servers are disposed, and also when an assertion fails, so no folder
            // stays behind.
            TestFolders.Delete(folder);
        }
    }

    [Fact]
    public void Every_sample_player_holds_a_record_the_game_can_show_and_fight_with()
    {
        using var server = StandInHost.Start();
        var master = server.Service<MasterRows>();
        var state = server.Service<PlayerStateStore>();
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var leagues = new HashSet<int>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            foreach (var id in SamplePlayers.Ids(connection))
            {
                var player = state.Player(connection, id, now);
                Assert.InRange(player.level, 1, 50);
                Assert.Equal(master.Rank(player.level)!.mur_exp, player.exp);
                Assert.False(string.IsNullOrEmpty(player.title_info!.title_name));
                // Add returns false for a name already in the set, which catches a duplicate at
                // the player that repeats it.
                Assert.True(names.Add(player.name!), $"{player.name} twice");

                var fighters = state.Characters(connection, id);
                var cards = state.Skills(connection, id);
                var decks = state.Decks(connection, id);
                Assert.Contains("100001", fighters.Keys);
                Assert.Contains(PlayerStateStore.Key(player.select_chara_id), fighters.Keys);
                foreach (var fighter in fighters.Values)
                {
                    Assert.InRange(fighter.level, 1, 10);
                    var steps = new[] { fighter.hit_point, fighter.attack, fighter.defense, fighter.speed, fighter.mind };
                    // Two limits hold together: the sum of the steps stays within the build-up
                    // limit of the fighter's level, and a single step within three times the
                    // level, so at most 12 at level 4.
                    Assert.True(steps.Sum() <= master.RadarChart(fighter.level)!.mrc_buildup_limit, $"player {id} fighter {fighter.character_id} over its build-up");
                    Assert.All(steps, step => Assert.InRange(step, 0, 3 * fighter.level));
                    var deck = decks[PlayerStateStore.Key(fighter.character_id)]["1"];
                    int?[] slots = [deck.skill_1?.id, deck.skill_2?.id, deck.skill_3?.id, deck.skill_4?.id, deck.skill_5?.id, deck.skill_6?.id, deck.skill_7?.id, deck.skill_8?.id];
                    // OfType drops the null slots, so only filled ones count towards the five to
                    // eight cards.
                    var inDeck = slots.OfType<int>().ToList();
                    Assert.InRange(inDeck.Count, 5, 8);
                    Assert.All(inDeck, card =>
                    {
                        // The lookup throws if the deck names a card the player does not own. The
                        // card must also be restricted to this very fighter and stay within its
                        // rarity's top level.
                        var owned = cards[PlayerStateStore.Key(card)];
                        Assert.Equal(fighter.character_id, master.Skill(card)!.msb_restriction_id);
                        Assert.InRange(owned.level, 1, master.SkillRarity(master.Skill(card)!.msb_rarity)!.msr_max_level);
                    });
                }
                var standing = PVPStandings.Of(connection, id, now);
                Assert.InRange(standing.DuelWins, 0, standing.DuelTotal);
                leagues.Add(PVPStandings.LeagueOf(standing.LeaguePoint));
            }
            return 0;
        });
        // A set holds each league once, so this asks for at least one sample in every league and
        // none outside the range.
        Assert.Equal(Enumerable.Range(1, PVPStandings.Leagues), leagues.Order());
        Assert.Equal(60, names.Count);
    }
}
