/*
 * Checks the static table list of MasterCatalog against the answer type it describes and against
 * the rules of its lookup. Reflection over GetMasterData.MasterInfo supplies the expected field
 * names, so a property added without a catalog entry fails here, as does the reverse.
 */
using Data;
using Data.Master;
using WebAPI;

namespace Game.Tests.MasterData;

public sealed class MasterCatalogTests
{
    [Fact]
    public void Every_field_of_the_master_data_answer_belongs_to_exactly_one_table_with_a_label_of_its_own()
    {
        var fields = typeof(GetMasterData.MasterInfo).GetProperties().Select(field => field.Name).Order();

        Assert.Equal(fields, MasterCatalog.Entries.Select(entry => entry.Field).Order());
        // Two entries with one label would make the distinct count smaller than the total; the
        // next line does the same for record types.
        Assert.Equal(MasterCatalog.Entries.Count, MasterCatalog.Entries.Select(entry => entry.Label).Distinct().Count());
        Assert.Equal(MasterCatalog.Entries.Count, MasterCatalog.Entries.Select(entry => entry.RecordType).Distinct().Count());
    }

    [Fact]
    public void Forty_tables_are_loaded_and_the_stage_and_chapter_tables_are_not()
    {
        Assert.Equal(40, MasterCatalog.Loaded.Count);
        Assert.Equal([typeof(StageMaster), typeof(ChapterMaster)], MasterCatalog.Entries.Where(entry => !entry.IsLoaded).Select(entry => entry.RecordType));
        Assert.Null(MasterCatalog.FindLoaded("MstStage"));
        // The lookup is case-sensitive: MstItem is found, its lower-case form is not.
        Assert.Null(MasterCatalog.FindLoaded("mstitem"));
    }

    [Theory]
    [InlineData("MstLoseTipsItem", "MstLoseTips")]
    [InlineData("MstLoseTipsControlItem", "MstLoseTipsControl")]
    [InlineData("MstItem", "MstItem")]
    public void A_table_is_found_by_its_label_and_read_from_its_field(string label, string field) =>
        Assert.Equal(field, MasterCatalog.FindLoaded(label)?.Field);

    [Fact]
    public void Motions_are_stored_before_the_finish_parameters_that_copy_their_type()
    {
        var labels = MasterCatalog.Loaded.Select(entry => entry.Label).ToList();

        // A finish parameter takes its type from a motion, which must be in place by then.
        Assert.True(labels.IndexOf("MstMotion") < labels.IndexOf("MstFinishMotionParams"));
    }
}
