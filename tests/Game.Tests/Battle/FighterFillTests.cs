/*
 * Fills a fighter through each of its Set…Params methods and compares the result with numbers
 * worked out from the sample tables. Filled maps a source name to the call to make and to the
 * environment that call needs, and the theories share those names. The constructor reloads the
 * tables before each test, so a test may clear one without affecting the next.
 */
using Battle.Controllers;
using Battle.Data;
using Data.Master;

namespace Game.Tests.Battle;

/// <summary>A fighter's numbers filled from each source, checked against values worked out by hand.</summary>
public sealed class FighterFillTests : WorldTest
{
    // Settings: base HP 500; per point HP 10, attack 2, defence 3, speed 4, mind 5. Rank 5: HP +50, attack +7,
    // defence +6, speed +5. Status rows: initial 120 / 40 / 30 / 20 / 10, steps 6, 8, 9, 12, markers 900 / 600 ms.
    public FighterFillTests() => FighterTables.Load();

    /// <summary>
    /// The first value of each row is the key for the switch in Filled. An unknown key falls into
    /// its default branch, the PVP rival, so a misspelt name runs the wrong source instead of
    /// failing. The enemy source carries level 7, yet the enemy rows expect 1; the tutorial row
    /// uses that same source but expects mind and build-up counts of 0.
    /// </summary>
    public static TheoryData<string, int[], int[], bool> Fills => new()
    {
        // source: HP, attack, defence, speed, mind, level | attack and speed build-up counts | second colours
        // HP 500 + 30 × 10 + 50, attack 7 + 25 × 2, defence 6 + 15 × 3, speed 5 + 11 × 4, mind 8 × 5; build-up 25 − 40 ÷ 2, 11 − 20 ÷ 4
        { "player", [850, 57, 51, 49, 40, 12], [5, 6], false },
        { "supported player", [850, 57, 51, 49, 40, 12], [5, 6], true },
        { "enemy", [900, 60, 50, 49, 30, 1], [7, 7], false },
        { "mirror enemy", [900, 60, 50, 49, 30, 1], [7, 7], true },
        { "mirror enemy of a supported player", [900, 60, 50, 49, 30, 1], [7, 7], false },
        { "tutorial", [900, 60, 50, 49, 0, 1], [0, 0], false },
        // HP 500 + 120 + 40 + 50, attack 40 + 6 + 7, defence 30 + 9 + 6, speed 20 + 8 + 5, mind 10 + 4; build-up 6 ÷ 2, 8 ÷ 4
        { "practice", [710, 53, 45, 33, 14, 9], [3, 2], false },
        { "PVP guest of a mirror match", [850, 57, 51, 49, 40, 12], [5, 6], true },
        { "PVP host of a mirror match", [850, 57, 51, 49, 40, 12], [5, 6], false },
        { "PVP rival of a hosted mirror match", [850, 57, 51, 49, 40, 12], [5, 6], true },
        { "PVP rival of another fighter", [850, 57, 51, 49, 40, 12], [5, 6], false },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Every_source_fills_base_stats_build_up_counts_and_colours(string source, int[] stats, int[] buildUp, bool color2P)
    {
        using var fighter = Filled(source);
        var p = fighter.Params;

        Assert.Equal(stats, new[] { p.BaseHP, p.BaseAtk, p.BaseDef, p.BaseSpd, p.BaseMnd, p.BaseLevel });
        Assert.Equal(buildUp, new[] { p.AtkBuildUpCount, p.SpdBuildUpCount });
        Assert.Equal(color2P, fighter.IsColor2P);
        // A freshly filled fighter starts at full HP, so the current value and its maximum both
        // equal the base HP.
        Assert.Equal((p.BaseHP, (float)p.BaseHP), (p.CurrentHP.Value, p.CurrentHP.MaxValue));
        // One set of numbers fits every source because both sample characters have identical body
        // rows; the 450 ms of the info row arrives as 0.45 seconds.
        Assert.Equal((170, 60, 1_000f, 0.45f), (p.Height, p.Weight, p.SpineSize, p.BlowMotionStopTime));
    }

    /// <summary>
    /// The player and practice rows take all four steps from the status row, 900 and 600 ms as 0.9
    /// and 0.6 seconds, and the rank 5 bonuses. The enemy and tutorial rows use the enemy source's
    /// own gains, 5 and 4. That source has no low-HP values, so the same two numbers are expected
    /// again for the dying steps, with a damage rate of 100 and no gauge bonus.
    /// </summary>
    [Theory]
    [InlineData("player", 6, 8, 9, 12, 0.9f, 0.6f, 0, 110, 1, 3)]
    [InlineData("practice", 6, 8, 9, 12, 0.9f, 0.6f, 0, 110, 1, 3)]
    [InlineData("enemy", 5, 4, 5, 4, 0.8f, 0.7f, 0, 100, 0, 0)]
    [InlineData("tutorial", 5, 4, 5, 4, 0.8f, 0.7f, 0, 100, 0, 0)]
    public void Gauge_steps_marker_times_and_rank_bonuses_come_from_the_status_and_rank_rows_or_the_enemy(
        string source, int step, int auto, int dying, int autoDying, float before, float after, int damageHP, int damageRate, int gaugeHP, int gaugeUp)
    {
        using var fighter = Filled(source);
        var p = fighter.Params;

        Assert.Equal([step, auto, dying, autoDying], [p.BaseSPStep, p.BaseSPStepAuto, p.BaseSPStepDying, p.BaseSPStepAutoDying]);
        Assert.Equal((before, after), (p.MarkerBefore, p.MarkerAfter));
        Assert.Equal([damageHP, damageRate, gaugeHP, gaugeUp],
            [p.RankDamageUpRemainderHP, p.RankDamageUpRate, p.RankSkillGaugeRemainderHP, p.RankSkillGaugeUpValue]);
    }

    [Fact]
    public void The_fill_sets_names_title_motions_and_voice()
    {
        using var player = Filled("supported player");
        using var enemy = Filled("enemy");

        Assert.Equal(("Chara1001", "Chara1001_2P", "駆け出し"), (player.SpineAssetName, player.SpineAssetName2P, player.TitleName));
        // The path follows the colours in use: a supported player wears the second ones, so the 2P
        // name appears in both the folder and the file.
        Assert.Equal("BattleCharacter/Chara1001_2P/Chara1001_2P_SkeletonData.asset", player.SpineAssetPath);
        Assert.Equal((4, 3), (player.ComboList?.AttackCount, player.ComboList?.ExtraCount));
        // The enemy's combo lengths come from its source (3 and 2), not from the status row, which
        // would give 4 and 3.
        Assert.Equal((3, 2, ""), (enemy.ComboList?.AttackCount, enemy.ComboList?.ExtraCount, enemy.TitleName));
        Assert.Equal("voice_1001_light", player.VoiceMaster?.AttackLight);
    }

    [Fact]
    public void A_player_whose_attack_equals_the_initial_attack_in_points_has_no_attack_build_up()
    {
        var env = new BattleEnvironment();
        // The count is the attack points less the initial attack expressed in points: 20 − 40 ÷ 2
        // = 0. The usual sample has 25 points and therefore a count of 5.
        env.Player.SetPlayerParams(FighterTables.Player with { Attack = 40 / 2 }, env);

        Assert.Equal(0, env.Player.Params.AtkBuildUpCount);
    }

    [Theory]
    [InlineData("status")]
    [InlineData("info")]
    [InlineData("costume")]
    [InlineData("rank")]
    [InlineData("setting")]
    public void A_missing_row_or_setting_stops_the_fill_with_a_clear_error(string missing)
    {
        switch (missing)
        {
            case "status": CharacterStatusMaster.Manager.Clear(); break;
            case "info": CharacterInfoMaster.Manager.Clear(); break;
            case "costume": CharacterCostumeMaster.Manager.Clear(); break;
            case "rank": UserRankMaster.Manager.Clear(); break;
            default: SettingMaster.Manager.Clear(); break;
        }

        // IsType demands exactly this exception type, so neither a lookup failure of another kind
        // nor a fill that goes through passes.
        Assert.IsType<InvalidDataException>(Record.Exception(() => Filled("player")));
    }

    [Fact]
    public void A_fighter_without_a_voice_row_has_no_voice()
    {
        // Unlike the rows in the theory above, the voice row is optional: the fill goes on and
        // leaves the voice null.
        CharacterBattleVoiceMaster.Manager.Clear();

        using var fighter = Filled("enemy");

        Assert.Null(fighter.VoiceMaster);
    }

    /// <summary>
    /// Returns a fighter that the caller owns and has to dispose.
    /// </summary>
    private static Fighter Filled(string source)
    {
        var env = new BattleEnvironment();
        // Set before any fill, because the player's colours turn on it: the same source gives
        // first colours without it and second colours with it.
        env.Stage.ShareData.IsFriend = source.Contains("supported", StringComparison.Ordinal);
        var fighter = new Fighter();
        // The mirror is an enemy in the player's own character and costume, the rival a player
        // source in a different one, so that each side of the colour choice can be reached.
        var mirror = FighterTables.Enemy with { CharacterID = 1001, CostumeID = 10011 };
        var rival = FighterTables.Player with { CharacterID = 1002, CostumeID = 10021 };
        switch (source)
        {
            case "player" or "supported player":
                fighter.SetPlayerParams(FighterTables.Player, env);
                break;
            case "enemy":
                // The player is filled first because the enemy's colours depend on the player's. A
                // mirror enemy takes the second colours, unless a supported player already wears
                // them.
                env.Player.SetPlayerParams(FighterTables.Player, env);
                fighter.SetEnemyParams(FighterTables.Enemy, env);
                break;
            case "mirror enemy" or "mirror enemy of a supported player":
                env.Player.SetPlayerParams(FighterTables.Player, env);
                fighter.SetEnemyParams(mirror with { Mnd = 30 }, env);
                break;
            case "tutorial":
                fighter.SetTutorialPlayerParams(FighterTables.Enemy);
                break;
            case "practice":
                // These are plain amounts rather than points: HP 40 adds 40, not 400. Only the
                // build-up counts divide by the value of a point, giving 6 ÷ 2 = 3 and 8 ÷ 4 = 2.
                fighter.SetPracticeParams(new PracticeFighterSource
                {
                    CharacterID = 1001, CostumeID = 10011, Level = 9, HP = 40, Atk = 6, Def = 9, Spd = 8, Mnd = 4, Rank = 5,
                });
                break;
            case "PVP guest of a mirror match":
                // Passing the same source twice makes a mirror match, where isHost settles the
                // colours: the host keeps the first ones and the other side gets the second.
                fighter.SetPVPPlayerParams(FighterTables.Player, FighterTables.Player, isHost: false);
                break;
            case "PVP host of a mirror match":
                fighter.SetPVPPlayerParams(FighterTables.Player, FighterTables.Player, isHost: true);
                break;
            case "PVP rival of a hosted mirror match":
                fighter.SetPVPRivalParams(FighterTables.Player, FighterTables.Player, isHost: true);
                break;
            default:
                // isHost stays true as in the branch above, so the differing character alone
                // accounts for the first colours here.
                fighter.SetPVPRivalParams(rival, FighterTables.Player, isHost: true);
                break;
        }
        return fighter;
    }
}
