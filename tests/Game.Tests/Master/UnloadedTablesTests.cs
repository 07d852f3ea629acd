/*
 * Runs a whole master-data load against the rig's server, whose answer holds one item, one chapter
 * and one stage, then inspects the tables. The rig is created per test and disposed afterwards.
 */
using Data.Master;
using Game.Tests.MasterData;

namespace Game.Tests.Master;

/// <summary>The chapter and stage tables: the answer may carry them, but a master-data load never fills them.</summary>
public sealed class UnloadedTablesTests : IDisposable
{
    private readonly ManagerRig rig = new();

    [Fact]
    public void AnAnswerCarryingChaptersAndStagesDecodesAndLeavesBothTablesEmpty()
    {
        rig.Server.Stamps = [KeyValuePair.Create("MstItem", "a"), KeyValuePair.Create("MstChapter", "b"), KeyValuePair.Create("MstStage", "c")];
        rig.Server.Fields["MstItem"] = ("MstItem", [new() { ["mi_id"] = 5101001, ["mi_name"] = "チケット" }]);
        rig.Server.Fields["MstChapter"] = ("MstChapter", [new() { ["mch_id"] = 20101001, ["mch_name"] = "第一章" }]);
        rig.Server.Fields["MstStage"] = ("MstStage", [new() { ["msta_id"] = 30100101, ["msta_name"] = "始まりの道場" }]);

        Assert.Null(rig.Run());

        // All three tables were asked for in a single request, so the empty tables are not due to
        // a missing request.
        Assert.Equal(["MstItem", "MstChapter", "MstStage"], rig.Server.KeyLists.Single());
        // The item row proves that the load did store data.
        Assert.Single(ItemMaster.Manager.GetAll());
        Assert.Empty(ChapterMaster.Manager.GetAll());
        Assert.Empty(StageMaster.Manager.GetAll());
    }

    public void Dispose() => rig.Dispose();
}
