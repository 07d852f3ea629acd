/*
 * Builds a begin answer, hands it to the load scene context and checks what FillVersus works out
 * for both sides. Answer makes a complete answer that a case may then alter, Versus wraps it for
 * the host's or the guest's device, and the case calls FillVersus before reading any side. The
 * constructor must have run first, because Answer looks up the rival's fighter in the costume
 * table it loads. The player is the device's own side, so the same match is seen mirrored on the
 * other device.
 */
using Battle.Data;
using Common;
using Data.Master;
using Game.Tests.Battle;
using Navigation;
using WebAPI;

namespace Game.Tests.PVP;

/// <summary>The PVP versus screen's sides from the begin answer: colours seen from each device, who moves first, names and charts.</summary>
public sealed class PVPVersusTests : WorldTest
{
    public PVPVersusTests()
    {
        // The tables must be loaded before the loop, which renames the pictures on the loaded
        // records themselves. Each name spells out its origin: R10011B2 is the right-hand body of
        // costume 10011 in second colours, so a path alone shows which side and colour was picked.
        FighterTables.Load();
        foreach (var costume in CharacterCostumeMaster.Manager.GetAll())
        {
            var id = costume.CostumeID;
            (costume.VSRightBody1P, costume.VSRightBody2P, costume.VSRightHead1P, costume.VSRightHead2P) = ($"R{id}B1", $"R{id}B2", $"R{id}H1", $"R{id}H2");
            (costume.VSLeftBody1P, costume.VSLeftBody2P, costume.VSLeftHead1P, costume.VSLeftHead2P) = ($"L{id}B1", $"L{id}B2", $"L{id}H1", $"L{id}H2");
        }
    }

    /// <summary>The guest of a mirror match wears the second colours on both devices; different costumes wear none.</summary>
    [Theory]
    [InlineData(true, 10011, "VSCharacterBody/R10011B1.png", "VSCharacterBody/L10011B2.png")]
    [InlineData(false, 10011, "VSCharacterBody/R10011B2.png", "VSCharacterBody/L10011B1.png")]
    [InlineData(true, 10021, "VSCharacterBody/R10011B1.png", "VSCharacterBody/L10021B1.png")]
    [InlineData(false, 10021, "VSCharacterBody/R10011B1.png", "VSCharacterBody/L10021B1.png")]
    public void The_guest_of_a_mirror_match_is_drawn_in_second_colours_on_both_devices(bool isHost, int rivalCostume, string playerBody, string rivalBody)
    {
        // The player's costume is 10011 in every answer, so a rival costume of 10011 makes the
        // mirror match and 10021 does not.
        var versus = Versus(isHost, Answer(rivalCostume, playerSpeed: 1, rivalSpeed: 1));

        versus.FillVersus();

        Assert.Equal((playerBody, rivalBody), (versus.Player.BodyPath, versus.Enemy.BodyPath));
        // The head must follow the body's colours: a B2 body needs an H2 head, and a B1 body must
        // not have one.
        Assert.Equal(playerBody.EndsWith("B2.png", StringComparison.Ordinal), versus.Player.HeadPath.EndsWith("H2.png", StringComparison.Ordinal));
        Assert.Equal(rivalBody.EndsWith("B2.png", StringComparison.Ordinal), versus.Enemy.HeadPath.EndsWith("H2.png", StringComparison.Ordinal));
    }

    /// <summary>Rank 5 gives 5 speed and each speed step 4; equal speeds go to the host, on both devices alike.</summary>
    [Theory]
    [InlineData(10, 10, true, true)]
    [InlineData(10, 10, false, false)]
    [InlineData(11, 10, false, true)]
    [InlineData(10, 11, true, false)]
    public void The_faster_side_moves_first_and_the_host_on_equal_speeds(int playerSpeed, int rivalSpeed, bool isHost, bool playerFirst)
    {
        var versus = Versus(isHost, Answer(10021, playerSpeed, rivalSpeed));

        versus.FillVersus();

        // With 10 against 10 the host's device expects true and the guest's false: both name the
        // host, who is the rival on the guest's device. The 11 against 10 row shows that a faster
        // guest still beats the host.
        Assert.Equal(playerFirst, versus.IsPlayerFirst);
    }

    [Fact]
    public void A_bot_rival_is_shown_from_the_rival_fields_like_a_player()
    {
        var answer = Answer(10021, 1, 1);
        // A missing rival_id is what marks the rival as a bot; the other rival fields stay filled.
        answer.rival_id = null;
        var versus = Versus(isHost: true, answer);

        versus.FillVersus();

        Assert.Equal(("テスター", "挑戦者"), (versus.PlayerName, versus.EnemyName));
        Assert.Equal(("称号", 3, "挑戦の証", 1), (versus.Player.TitleName, versus.Player.TitleRarity, versus.Enemy.TitleName, versus.Enemy.TitleRarity));
        // Within each record the figures from level to mind all differ, so two swapped fields
        // would fail here. The speed of 1 comes from the arguments to Answer.
        Assert.Equal((1001, 12, 3, 4, 5, 1, 6), Radar(versus.PlayerRadarData));
        Assert.Equal((1002, 7, 8, 9, 10, 1, 11), Radar(versus.EnemyRadarData));
        Assert.Equal(("VSCharacterName/Vs_CharName_1001.png", "VSCharacterName/Vs_CharName_1002.png"), (versus.Player.NamePath, versus.Enemy.NamePath));
    }

    [Theory]
    // Players who have not chosen a name are shown by id; a bot has no id and keeps what it is sent.
    [InlineData("", " ", 42, "ID:7", "ID:42")]
    [InlineData(null, null, 42, "ID:7", "ID:42")]
    [InlineData("テスター", "", null, "テスター", "")]
    public void A_side_without_a_name_is_shown_by_its_player_s_id(string? playerName, string? rivalName, int? rivalId, string shownPlayer, string shownRival)
    {
        Data.PlayerData.Manager.Clear();
        // The player's fallback id is read from the player data, not from the answer, while the
        // rival's comes from rival_id. A name of one space counts as no name, so it gives ID:42.
        Data.PlayerData.Manager.Add(new Data.PlayerData { PlayerID = 7 });
        var answer = Answer(10021, 1, 1);
        (answer.player_name, answer.rival_name, answer.rival_id) = (playerName, rivalName, rivalId);
        var versus = Versus(isHost: true, answer);

        versus.FillVersus();

        Assert.Equal((shownPlayer, shownRival), (versus.PlayerName, versus.EnemyName));
    }

    [Fact]
    public void An_answer_without_a_rival_record_is_refused_with_its_field_named()
    {
        var answer = Answer(10021, 1, 1);
        answer.rival_character_info = null;

        // Building the context and filling it both happen inside the lambda, so the refusal may
        // come from either step.
        var refusal = Assert.Throws<InvalidDataException>(() => Versus(isHost: true, answer).FillVersus());

        Assert.Contains("rival_character_info", refusal.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Flattens the chart data into a tuple, which compares by value and shows all the figures when
    /// a check fails.
    /// </summary>
    private static (int, int, int, int, int, int, int) Radar(CharacterData data) =>
        (data.CharacterID, data.Level, data.HitPoint, data.Attack, data.Defense, data.Speed, data.Mind);

    private static PVPBattleLoadSceneContext Versus(bool isHost, BeginPvpBattle.ResponseParams answer) =>
        new(new ShareStageData { BattleType = BattleType.PVP }) { IsHost = isHost, BeginResult = answer };

    /// <summary>
    /// Both ranks are 5, so rank adds the same to each side and the two speed arguments alone
    /// decide who is faster. The rival's costume must be in the loaded table, since its fighter is
    /// looked up there to keep the two ids matching.
    /// </summary>
    private static BeginPvpBattle.ResponseParams Answer(int rivalCostume, int playerSpeed, int rivalSpeed) => new()
    {
        rival_id = 42,
        player_character_info = new BeginPvpBattle.PlayerCharacterInfo
        {
            character_id = 1001, character_level = 12, hit_point = 3, attack = 4, defense = 5, speed = playerSpeed, mind = 6, costume_id = 10011,
        },
        rival_character_info = new BeginPvpBattle.RivalCharacterInfo
        {
            character_id = CharacterCostumeMaster.Manager.Get(rivalCostume)!.CharacterID, character_level = 7, hit_point = 8, attack = 9, defense = 10,
            speed = rivalSpeed, mind = 11, costume_id = rivalCostume,
        },
        player_name = "テスター",
        rival_name = "挑戦者",
        player_title_name = "称号",
        player_title_rarity = 3,
        rival_title_name = "挑戦の証",
        rival_title_rarity = 1,
        player_rank = 5,
        rival_rank = 5,
    };
}
