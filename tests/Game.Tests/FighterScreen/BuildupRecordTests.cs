/*
 * Checks how a fighter's build-up record is made from a server answer and later updated from
 * another one, without any screen. The builders Item, Stage and List put together an answer, and
 * the tests pass it to CreateFrom or UpdateData and compare the fields.
 */
using Common.Data;
using static WebAPI.GetCharacterBuildupData;

namespace Game.Tests.FighterScreen;

public sealed class BuildupRecordTests
{
    /// <summary>
    /// With no stages given, drop_stage is left null and not empty, so the tests cover how the
    /// record turns null into an empty list.
    /// </summary>
    internal static LevelupItemListItem Item(int id, int num, string? desc = null, params DropStageItem[]? stages) => new()
    {
        item_id = id, name = $"書{id}", desc = desc, num = num, require_num = 2, drop_stage = stages is { Length: > 0 } ? [.. stages] : null,
    };

    internal static DropStageItem Stage(int chapter, int parent, int stage, int open) => new()
    {
        chapter_id = chapter, parent_chapter_id = parent, stage_id = stage, series_type = 1,
        series_name = "本編", chapter_name = $"第{chapter}章", stage_name = $"ステージ{stage}", open_flg = open,
    };

    /// <summary>
    /// Hit points carry the special cases: a text with two [n] marks, one open stage and one
    /// closed. The last three stats have no text, which must stay null.
    /// </summary>
    internal static BuildupItemList List(int num) => new()
    {
        hit_point = Item(5103001, num, "体力を[n]鍛える[n]書物", Stage(3, 2, 30201, 1), Stage(4, 4, 40101, 0)),
        attack = Item(5103002, num, "攻撃の書"),
        defense = Item(5103003, num),
        speed = Item(5103004, num),
        mind = Item(5103005, num),
    };

    [Fact]
    public void A_record_copies_each_stat_s_item_with_line_feeds_for_the_marks_and_an_empty_list_for_no_drops()
    {
        var record = CharacterBuildupData.CreateFrom(100001, List(7));

        Assert.Equal(100001, record.CharacterID);
        Assert.Equal(100001, record.IndexKey);
        Assert.Equal([5103001, 5103002, 5103003, 5103004, 5103005], new[] { record.HitPoint, record.Attack, record.Defense, record.Speed, record.Mind }.Select(i => i.ItemID));
        Assert.Equal(("体力を\n鍛える\n書物", "攻撃の書", null), (record.HitPoint.Desc, record.Attack.Desc, record.Defense.Desc));
        Assert.Equal((7, 2), (record.HitPoint.Num, record.HitPoint.RequireNum));
        Assert.Empty(record.Attack.DropStage);
        var stage = record.HitPoint.DropStage[0];
        Assert.Equal((3, 2, 30201, 1, "本編", "第3章", "ステージ30201", 1), (stage.ChapterID, stage.ParentChapterID, stage.StageID, stage.SeriesType, stage.SeriesName, stage.ChapterName, stage.StageName, stage.OpenFlg));
        // The closed stage 40101 is kept too, in the order the server sent it.
        Assert.Equal([30201, 40101], record.HitPoint.DropStage.Select(s => s.StageID));
    }

    [Fact]
    public void An_update_replaces_every_item_keeps_the_fighter_and_takes_the_server_s_count_again()
    {
        var record = CharacterBuildupData.CreateFrom(100001, List(7));
        var before = record.HitPoint;
        // A local change from 7 to 3 that the update must discard: the result is the server's 9,
        // not 9 - 4 = 5.
        record.HitPoint.Num -= 4;

        var next = List(9);
        next.hit_point!.drop_stage = null;
        record.UpdateData(next);

        Assert.Equal(100001, record.CharacterID);
        Assert.NotSame(before, record.HitPoint);
        Assert.Equal(9, record.HitPoint.Num);
        Assert.Empty(record.HitPoint.DropStage);
    }

    [Fact]
    public void An_answer_missing_a_stat_is_refused_naming_it_and_changes_nothing()
    {
        var record = CharacterBuildupData.CreateFrom(100001, List(7));
        var broken = List(9);
        broken.mind = null;

        var error = Assert.Throws<InvalidDataException>(() => record.UpdateData(broken));

        // The other four stats were valid and carried 9, so hit points still at 7 show that the
        // whole answer is checked before anything is replaced.
        Assert.Contains("\"mind\"", error.Message, StringComparison.Ordinal);
        Assert.Equal(7, record.HitPoint.Num);
    }
}
