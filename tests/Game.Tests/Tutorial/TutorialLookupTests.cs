/*
 * Checks how the tutorial lookups read the master tables and, above all, what they remember. A
 * found row is cached at the first read, while a missing row or an empty folder is not, so it is
 * looked for again next time. The tests show this by reading, changing the table and reading
 * again, sometimes beside a fresh lookup that has no cache. The helpers at the end fill the
 * tables, and adding a row under a key already there takes the older row's place.
 */
using Common.Tutorial;
using Data.Master;

namespace Game.Tests.Tutorial;

/// <summary>The lecture switches and talk ids over small master tables (a world's own, empty at the start), with their caches.</summary>
public sealed class TutorialLookupTests : WorldTest
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_switch_is_on_only_for_flag_1_and_keeps_its_first_answer_after_the_row_changes(int flag, bool on)
    {
        Part("HOME", flag);
        var parts = new TutorialPartsIDs();

        var first = parts.HOME;
        // The row flips after the first read. With flag 2 the first answer is off and the row then
        // becomes 1: the old lookup stays off, so an off answer is cached too, and the fresh one
        // says on.
        Part("HOME", flag == 1 ? 0 : 1);

        Assert.Equal((on, on), (first, parts.HOME));
        Assert.Equal(!on, new TutorialPartsIDs().HOME); // a fresh lookup reads the changed row
    }

    [Fact]
    public void A_new_fighter_found_by_containment_is_cached_under_its_short_name()
    {
        Part("HOME", 1);
        Part("NEWCHARA_03_x", 1);
        var parts = new TutorialPartsIDs();

        var found = parts.NEW_CHARACTER(3);
        // With the table emptied, a second true can only come from the cache.
        TutorialPartsMaster.Manager.Clear();

        Assert.True(found);
        Assert.True(parts.NEW_CHARACTER(3));
        Assert.Equal("", parts.GetNewCharacterKeyString(3)); // not cached: the table is read again
    }

    [Fact]
    public void The_key_string_is_the_first_containing_row_in_load_order_and_empty_without_one()
    {
        // Number 1 looks for "NEWCHARA_01", which "NEWCHARA_010" contains as well. That row was
        // loaded earlier, so it wins over the exact name.
        Part("NEWCHARA_03_x", 1);
        Part("NEWCHARA_010", 1);
        Part("NEWCHARA_01", 0);
        var parts = new TutorialPartsIDs();

        Assert.Equal("NEWCHARA_03_x", parts.GetNewCharacterKeyString(3));
        Assert.Equal("NEWCHARA_010", parts.GetNewCharacterKeyString(1));
        Assert.False(parts.NEW_CHARACTER(1)); // the switch reads the row of the exact name (off) before any walk (010 is on)
        Assert.Equal("", parts.GetNewCharacterKeyString(4));
    }

    [Fact]
    public void The_new_fighter_count_counts_only_the_rows_that_contain_the_prefix()
    {
        // The flag plays no part: the row that is off counts too, which makes two.
        Part("NEWCHARA_00_a", 1);
        Part("NEWCHARA_01_b", 0);
        Part("HOME", 1);

        Assert.Equal(2, new TutorialPartsIDs().GetNewCharacterNum());
    }

    [Fact]
    public void A_name_without_a_row_is_off_and_is_looked_for_again_once_the_row_arrives()
    {
        var parts = new TutorialPartsIDs();
        var talks = new TutorialTalkIDs();

        // These reads all miss. Had the misses been cached, the rows added next would not be found
        // by the same lookups.
        var before = (parts.RESULT, parts.NEW_CHARACTER(2), talks.Home);
        Part("RESULT", 1);
        Part("NEWCHARA_02_pilmo", 1);
        Talk("Home", 10000062);

        Assert.Equal((false, false, TutorialTalkIDs.None), before);
        Assert.Equal((true, true, 10000062), (parts.RESULT, parts.NEW_CHARACTER(2), talks.Home));
    }

    [Fact]
    public void A_talk_id_is_cached_and_a_missing_new_fighter_talk_is_minus_one_until_its_row_exists()
    {
        Talk("Home", 10000062);
        var talks = new TutorialTalkIDs();

        var home = talks.Home;
        // The row changes to 1 after the first read, yet the lookup goes on answering 10000062.
        Talk("Home", 1);
        var missing = talks.New_Character(5);
        // The row's key runs on after the number, so it is found by the part "New_Character_05"
        // that it contains.
        Talk("New_Character_05_kadmir", 10000070);

        Assert.Equal((10000062, 10000062), (home, talks.Home));
        Assert.Equal(-1, missing);
        Assert.Equal(10000070, talks.New_Character(5));
    }

    [Fact]
    public void The_folder_keeps_its_first_non_empty_answer_and_an_empty_one_is_read_again()
    {
        var talks = new TutorialTalkIDs();
        // Three values in turn: the empty one is not kept, the second is, and the third therefore
        // goes unnoticed.
        Setting("");
        var empty = talks.FolderPath;
        Setting("talkscript/Tutorial");
        var first = talks.FolderPath;
        Setting("talkscript/Other");

        Assert.Equal(("", "talkscript/Tutorial", "talkscript/Tutorial"), (empty, first, talks.FolderPath));
    }

    private static void Part(string key, int flag) => TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = key, EnableFlg = flag });

    private static void Talk(string key, int id) => TutorialTalkMaster.Manager.Add(new TutorialTalkMaster { Key = key, ID = id });

    private static void Setting(string value) =>
        SettingMaster.Manager.Add(new SettingMaster { Key = SettingKeys.TutorialTalkPath, Value = value });
}
