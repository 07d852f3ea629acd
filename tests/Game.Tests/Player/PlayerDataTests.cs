/*
 * Checks the player's record: reading and marking tutorial steps, the stamina countdown, and
 * filling the record from the server. Tutorial progress is a string with one character per step,
 * and a TutorialStatus value gives the position in it. SetData fills an existing record, while
 * StoreFrom makes the record from a whole answer and puts it in PlayerData.Manager, replacing the
 * one there. Sample supplies the server data for the tests that fill a record.
 */
using Common.Tutorial;
using Data;
using WebAPI;

namespace Game.Tests.Player;

public sealed class PlayerDataTests : WorldTest
{
    /// <summary>
    /// Prologue is read at index 2, so "1101" gives false and "1111" gives true. Any character
    /// other than '0' counts as done, including '2', '7' and 'x'. A null string, an empty one or
    /// one too short to reach the step counts as not done and does not throw.
    /// </summary>
    [Theory]
    [InlineData("1101", TutorialStatus.Prologue, false)]
    [InlineData("1111", TutorialStatus.Prologue, true)]
    [InlineData("1111", TutorialStatus.Battle02, false)]
    [InlineData("1121", TutorialStatus.Prologue, true)]
    [InlineData("", TutorialStatus.TermOfService, false)]
    [InlineData(null, TutorialStatus.TermOfService, false)]
    [InlineData("1", TutorialStatus.TermOfService, true)]
    [InlineData("11110", TutorialStatus.Battle02, false)]
    [InlineData("00007", TutorialStatus.Battle02, true)]
    [InlineData("0000x", TutorialStatus.Battle02, true)]
    [InlineData("000000000000000000000000000000000000000000001", TutorialStatus.Battle04FlickMarkerEnd, true)]
    [InlineData("00000000000000000000000000000000000000000000", TutorialStatus.Battle04FlickMarkerEnd, false)]
    public void A_step_is_completed_when_its_character_is_there_and_not_zero(string? steps, TutorialStatus status, bool completed) =>
        Assert.Equal(completed, new PlayerData { TutorialStatus = steps }.IsCompleted(status));

    /// <summary>
    /// Gasha is at index 6. That character becomes '1' whatever it was, so "0000002" ends in 1.
    /// With six characters the index is out of range and the string is left alone, neither padded
    /// nor extended, and null stays null.
    /// </summary>
    [Theory]
    [InlineData("1111110000", "1111111000")]
    [InlineData("0000002", "0000001")]
    [InlineData("1111111", "1111111")]
    [InlineData("111111", "111111")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void Marking_the_gacha_step_locally_sets_only_its_seventh_character_and_leaves_a_shorter_string(string? steps, string? marked)
    {
        var player = new PlayerData { TutorialStatus = steps };
        player.MarkCompletedLocally(TutorialStatus.Gasha);
        Assert.Equal(marked, player.TutorialStatus);
    }

    /// <summary>
    /// The step of this fighter sits at index 100, so a string of 100 characters ends just before
    /// it and one of 101 just includes it.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void A_new_fighter_s_step_past_the_end_of_the_string_is_not_done(int length, bool completed) =>
        Assert.Equal(completed, new PlayerData { TutorialStatus = new string('1', length) }.IsCompleted(TutorialManager.TutorialStatusGetCharacterTop + 1));

    /// <summary>
    /// With 7 of 10 points, 3 are missing, and 3 times 3 minutes is 09:00. Minutes are not carried
    /// over into hours: 20 missing points show as 60:00 and 21 as 63:00.
    /// </summary>
    [Theory]
    [InlineData(10, 10, "00:00")]
    [InlineData(7, 10, "09:00")]
    [InlineData(9, 10, "03:00")]
    [InlineData(0, 20, "60:00")]
    [InlineData(0, 21, "63:00")]
    public void The_remaining_time_counts_three_minutes_per_missing_point(int ap, int maxAp, string expected) =>
        Assert.Equal(expected, new PlayerData { AP = ap, MaxAP = maxAp }.GetRemainingTime());

    [Fact]
    public void SetData_copies_every_field_keeps_the_player_id_and_gives_a_new_title()
    {
        var record = new PlayerData { PlayerID = 123 };
        var earlierTitle = record.Title;
        earlierTitle.TitleName = "古い称号";

        record.SetData(Sample());

        Assert.Equal(123, record.PlayerID);
        Assert.Equal(
            ("ヴォルン使い", 7, 345, 150, 100, 50, 2000, 3, 40, 50, 1_700_000_000, 100001, "1110", "2000-1-2"),
            (record.Name, record.Level, record.Exp, record.Stones, record.FreeStones, record.ChargesStones, record.SkillPoint,
                record.CharaPoint, record.AP, record.MaxAP, record.RecoveryTime, record.SelectedCharacterID, record.TutorialStatus,
                record.BirthdayData));
        Assert.Equal(("闘技場の新星", 2), (record.Title.TitleName, record.Title.TitleRarity));
        // SetData has to assign a new title object. Writing into the old one would change the name
        // seen by code that still holds a reference to it.
        Assert.NotSame(earlierTitle, record.Title);
        Assert.Equal("古い称号", earlierTitle.TitleName);
    }

    /// <summary>
    /// A missing title_info still gives a title object with a null name and rarity 0, so readers
    /// can use record.Title without a null check.
    /// </summary>
    [Fact]
    public void A_record_without_a_title_gives_an_untitled_player()
    {
        var info = Sample();
        info.title_info = null;
        var record = new PlayerData();

        record.SetData(info);

        Assert.Equal((null, 0), (record.Title.TitleName, record.Title.TitleRarity));
    }

    [Fact]
    public void A_player_data_answer_replaces_the_stored_record_and_one_without_player_data_leaves_it()
    {
        PlayerData.Manager.Clear();
        PlayerData.Manager.Add(new PlayerData { PlayerID = 1, Name = "前" });

        // StoreFrom returns the very instance it stored, and the player id comes from the answer
        // itself, since the nested player data has none.
        var stored = PlayerData.StoreFrom(new GetPlayerData.ResponseParams { player_id = 42, player_data = Sample() });

        Assert.Same(stored, PlayerData.Manager.Get());
        Assert.Equal((42, "ヴォルン使い"), (stored.PlayerID, stored.Name));
        Assert.Single(PlayerData.Manager.GetAll());

        // The check for player_data has to come before the stored record is replaced, or a bad
        // answer would leave the game without a player.
        Assert.Throws<InvalidDataException>(() => PlayerData.StoreFrom(new GetPlayerData.ResponseParams { player_id = 42 }));
        Assert.Same(stored, PlayerData.Manager.Get());
    }

    private static GetPlayerData.PlayerData Sample() => new()
    {
        name = "ヴォルン使い",
        level = 7,
        exp = 345,
        stones = 150,
        free_stones = 100,
        charges_stones = 50,
        skill_point = 2000,
        chara_point = 3,
        ap = 40,
        max_ap = 50,
        recovery_time = 1_700_000_000,
        select_chara_id = 100001,
        title_info = new GetPlayerData.TitleInfo { title_name = "闘技場の新星", title_rarity = 2 },
        tutorial_status = "1110",
        birthday = "2000-1-2",
    };
}
