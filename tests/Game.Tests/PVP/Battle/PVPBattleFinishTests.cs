/*
 * Covers both ends of a PVP battle: SetUpBattle turning the begin answer into stage, deck and
 * fighters, and PVPBattleFinish.Result turning the finish answer into the result screen's data.
 * The private Battle helper builds a context that is already set up, and its arguments choose the
 * host side and the rival's fighter. The constructor must first load the tables and register the
 * preferences, since the set-up draws on both.
 */
using Battle.Data;
using Common;
using Common.BattleResult;
using Engine;
using Engine.Device;
using Game.Tests.Battle;
using Navigation;
using PVPBattle.Data;
using TestSupport;
using WebAPI;

namespace Game.Tests.PVP.Battle;

/// <summary>The PVP battle's set-up from the begin answer, and the result screen's data from the answer.</summary>
public sealed class PVPBattleFinishTests : WorldTest
{
    private const int Player = 7801;
    private const int Rival = 7802;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pvp-finish-");

    public PVPBattleFinishTests()
    {
        FighterTables.Load();
        CardTables.Load();
        // The battle takes the device's options, which live in the preferences.
        World.Current.Registry.Add(new Preferences(folder.FullName));
        // This setting supplies the 900 that the result test expects as its only item id.
        Data.Master.SettingMaster.Manager.Add(new Data.Master.SettingMaster { Key = "ITEM_ICON_SKILL_POINT", Value = "900" });
    }

    /// <summary>The battle is fought on the host's background on both devices; empty slots and card 0 leave no gap in the deck.</summary>
    [Theory]
    [InlineData(true, "Arena")]
    [InlineData(false, "Park")]
    public void The_battle_is_set_up_on_the_host_s_background_as_a_boss_stage_with_the_deck_in_slot_order(bool isHost, string background)
    {
        // The helper sends background 1 for the player and 5 for the rival. The host therefore
        // gets its own, Arena, while the guest gets its rival's, Park, and both devices show the
        // same place.
        using var battle = Battle(isHost, Rival);

        var stage = battle.Env.Stage;
        Assert.Equal((0, StageType.Boss, background), (stage.StageID, stage.StageType, stage.BackgroundMaster?.Name));
        Assert.Equal(stage.BackgroundMaster!.StageBGMID, stage.StageBGM);
        // Slot 2 is empty and slot 3 holds card 0, so card 103 from slot 4 moves up to index 1.
        Assert.Equal([(101, 2, 0), (103, 1, 1)], battle.Env.Deck.Cards.Select(card => (card.SkillID, card.Level, card.Index)));
        Assert.Equal((1001, 1002), (battle.Env.Player.Params.CharacterID, battle.Env.RoundData[0].Enemy.Params.CharacterID));
    }

    /// <summary>The banner is the server's word; the HP shown are the local verdict's winner's; a win into four filled slots shows box rarity 1.</summary>
    [Theory]
    [InlineData(true, 1, 4, 3, true, 1)]
    [InlineData(true, 1, 3, 3, true, 3)]
    [InlineData(false, 1, 4, 3, true, 1)]
    [InlineData(true, 2, 4, 3, false, 3)]
    public void The_result_shows_the_server_s_verdict_and_the_box_of_full_slots(bool isWin, int finalStatus, int slots, int boxRarity, bool shownWin, int shownRarity)
    {
        using var battle = Battle(isHost: true, Rival);
        // The two fighters get different hit points, so the value on the result shows which of
        // them was taken as the winner.
        battle.Env.Player.Params.CurrentHP.Value = 40f;
        battle.Env.RoundData[0].Enemy.Params.CurrentHP.Value = 15f;
        // The slots are keyed by number as text, "1" up to the given count, so a count of 4 gives
        // four filled slots.
        var answer = new FinishPvpBattle.ResultInfo
        {
            final_status = finalStatus,
            treasure_box_info = new FinishPvpBattle.TreasureBoxInfo { rarity = boxRarity },
            treasure_box_slot = new(Enumerable.Range(1, slots).Select(slot => KeyValuePair.Create(slot.ToString(System.Globalization.CultureInfo.InvariantCulture), new TreasureBoxSlotItem()))),
        };

        var (assets, result) = PVPBattleFinish.Result(battle.Env, isWin, answer);

        // The third row separates the two verdicts: isWin is false but the server's status is 1,
        // so the banner shows a win while the hit points are the enemy's 15.
        Assert.Equal((shownWin, shownWin), (assets.IsWin, result.TitleData.IsWin));
        Assert.Equal(isWin ? 40f : 15f, result.TitleData.WinnerRemainderHP);
        // Rarity 3 becomes 1 only when the server says win and four slots are filled. Three slots
        // keep the 3, and so does a status of 2 with four slots.
        Assert.Equal(shownRarity, assets.GettingTreasureBoxRarity);
        Assert.Equal((ResultType.PVPBattle, "PVP対戦", true), (result.Type, result.StageData.InfoText, result.StageData.IsBossStage));
        Assert.Same(answer, result.FinishBattleData.PVPResult);
        Assert.Equal([900], assets.GettingItemIDs);
    }

    /// <summary>
    /// The base class cleans up before the folder that holds the registered preferences is deleted.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        TestFolders.Delete(folder);
    }

    /// <summary>In a mirror match the guest's fighter wears the second colours on the result of both devices.</summary>
    [Theory]
    [InlineData(true, false, true, "Chara1001", "Chara1001_2P")]
    [InlineData(false, true, false, "Chara1001_2P", "Chara1001")]
    public void The_guest_of_a_mirror_match_stands_in_second_colours_on_both_results(bool isHost, bool player2P, bool enemy2P, string playerName, string enemyName)
    {
        // Fighter 1001 gets costume 1001 * 10 + 1 = 10011, the same as the player's, so the match
        // is a full mirror.
        using var battle = Battle(isHost, Rival, rivalFighter: 1001);

        var (assets, result) = PVPBattleFinish.Result(battle.Env, isWin: true, new FinishPvpBattle.ResultInfo { final_status = 1 });

        // On the host's device the enemy is the guest, so the enemy is recoloured; on the guest's
        // device it is the player. Only the colour flag and the _2P name differ, and the costume
        // ids stay equal.
        Assert.Equal((player2P, enemy2P), (result.CharacterData.IsPlayerColor2P, result.CharacterData.IsEnemyColor2P));
        Assert.Equal((playerName, enemyName), (assets.PlayerCharacterName, assets.EnemyCharacterName));
        Assert.Equal((10011, 10011), (result.CharacterData.PlayerCostumeID, result.CharacterData.EnemyCostumeID));
    }

    /// <summary>
    /// Returns a context on which SetUpBattle has already run, so Env can be read at once. A rival
    /// of 0 is sent as a null id, and the costume follows from the fighter, for example 10021 for
    /// 1002. The deck mixes filled slots, an empty one and one with card 0 for the deck test.
    /// </summary>
    private static PVPBattleSceneContext Battle(bool isHost, int rival, int rivalFighter = 1002)
    {
        var battle = new PVPBattleSceneContext(new ShareStageData { BattleType = BattleType.PVP }) { IsHost = isHost };
        battle.SetUpBattle(new BeginPvpBattle.ResponseParams
        {
            rival_id = rival == 0 ? null : rival,
            player_character_info = new BeginPvpBattle.PlayerCharacterInfo { character_id = 1001, character_level = 12, costume_id = 10011 },
            rival_character_info = new BeginPvpBattle.RivalCharacterInfo
            {
                character_id = rivalFighter, character_level = 7, costume_id = (rivalFighter * 10) + 1, hit_point = 3,
            },
            player_deck_info = new GetFriendList.DeckData
            {
                skill_1 = new GetFriendList.Skill { id = 101, level = 2 },
                skill_2 = new GetFriendList.Skill(),
                skill_3 = new GetFriendList.Skill { id = 0, level = 1 },
                skill_4 = new GetFriendList.Skill { id = 103, level = 1 },
            },
            rival_deck_info = new GetFriendList.DeckData { skill_1 = new GetFriendList.Skill { id = 103, level = 1 } },
            player_background_id = 1,
            rival_background_id = 5,
            player_rank = 5,
            rival_rank = 5,
        });
        return battle;
    }
}
