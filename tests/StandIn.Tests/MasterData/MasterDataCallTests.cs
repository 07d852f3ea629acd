using Data;
using Orvik.MsgPackEasy;
using StandIn.Data;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.MasterData;

/// <summary>The two master-data calls of the stand-in server on the wire, read with the independent decoder.</summary>
public sealed class MasterDataCallTests : IDisposable
{
    private const string LastUpdatedPath = "game/get_master_last_updated.php";
    private const string MasterDataPath = "game/get_master_data.php";

    private readonly StandInHost server = StandInHost.Start();
    private readonly WireClient wire;
    private readonly int playerId;
    /// <summary>
    /// Replaced after each call by the token of the answer, so calls have to run one after another
    /// and through Call.
    /// </summary>
    private string token;

    public MasterDataCallTests()
    {
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
    }

    [Fact]
    public void TheStampsListEveryTableWithAFileInFieldOrderUnderTheKeysTheClientCachesThemBy()
    {
        var first = Call(LastUpdatedPath).Map("master_info");
        var second = Call(LastUpdatedPath).Map("master_info");

        // The catalog gives the order, and the filter leaves out tables without sample rows.
        var expected = MasterCatalog.Entries.Where(SampleMasterRows.Of().Holds).Select(entry => entry.Label);
        Assert.Equal(expected, first.Select(entry => entry.Key));
        // Both sides are sorted, because the client's storing order need not be the server's field
        // order.
        Assert.Equal(ExpectedTables.All.Select(table => table.Key).Order(), first.Select(entry => entry.Key).Order());
        Assert.Contains("MstLoseTipsItem", expected);
        Assert.Contains("MstLoseTipsControlItem", expected);
        Assert.All(first, entry => Assert.Matches("^[0-9a-f]{16}$", Stamp(entry.Value)));
        // No two tables share a stamp, and the next line checks that asking again without a change
        // gives the same stamps.
        Assert.Equal(first.Count, first.Select(entry => Stamp(entry.Value)).Distinct().Count());
        Assert.Equal(first.Select(entry => Stamp(entry.Value)), second.Select(entry => Stamp(entry.Value)));
    }

    [Fact]
    public void AnAnswerForOneTableLeavesEveryOtherFieldWithoutAValue()
    {
        var answer = Call(MasterDataPath, ("master_key_list", new[] { "MstItem" }));

        var info = MsgPack.Deserialize<GetMasterData.ResponseParams>(answer.Bytes).master_info!;
        // Reflection over the whole answer type finds the fields that were filled, so a table sent
        // without being asked for would show up by name.
        var carried = typeof(GetMasterData.MasterInfo).GetProperties().Where(field => field.GetValue(info) is not null).Select(field => field.Name);
        Assert.Equal(["MstItem"], carried);
        var items = SampleData.LoadList<GetMasterData.MstItemItem>("master/MstItem.yaml");
        Assert.Equal(items.Select(item => item.mi_id), info.MstItem!.Values.Select(item => item.mi_id));
    }

    [Fact]
    public void NestedTablesComeInTheirGroupsAndTheLoseTipsInTheirOwnFields()
    {
        // The last key names no table; it must be passed over without failing the call.
        var answer = Call(MasterDataPath, ("master_key_list", new[] { "MstMotion", "MstLoseTipsItem", "MstLoseTipsControlItem", "MstNoSuchTable" }));

        var info = answer.Map("master_info");
        // Fields that were not asked for are still sent, with a null value, so the full list of
        // names appears in declaration order.
        Assert.Equal(typeof(GetMasterData.MasterInfo).GetProperties().Select(field => field.Name), info.Select(field => field.Key));
        Assert.Equal(
            ["MstMotion", "MstLoseTips", "MstLoseTipsControl"],
            info.Where(field => field.Value is not null).Select(field => field.Key));

        var groups = (Dictionary<object, object?>)info.Single(field => field.Key == "MstMotion").Value!;
        var expected = SampleData.LoadGroups<GetMasterData.MstMotionItem>("master/MstMotion.yaml");
        Assert.Equal(expected.Select(group => group.Key), groups.Keys.Cast<string>());
        foreach (var (group, rows) in expected)
        {
            var sent = ((Dictionary<object, object?>)groups[group]!).Values.Cast<Dictionary<object, object?>>();
            // Both sides are brought to long, because the decoded number arrives as a plain object
            // whose integer type need not be the model's.
            Assert.Equal(rows.Select(row => (long)row.mm_motion_id), sent.Select(row => Convert.ToInt64(row["mm_motion_id"], System.Globalization.CultureInfo.InvariantCulture)));
        }
        var tips = (Dictionary<object, object?>)info.Single(field => field.Key == "MstLoseTips").Value!;
        Assert.Equal(SampleData.LoadList<GetMasterData.MstLoseTipsItem>("master/MstLoseTips.yaml").Count, tips.Count);
    }

    [Fact]
    public void AnEmptyKeyListIsRefused()
    {
        var answer = Call(MasterDataPath, ("master_key_list", Array.Empty<string>()));

        Assert.Equal("1", answer.ResultCode);
        Assert.Null(answer["master_info"]);
    }

    /// <summary>
    /// Sends the fields with the player id added last, then keeps the new token even when the
    /// answer is a refusal.
    /// </summary>
    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }

    private static string Stamp(object? item) => (string)((Dictionary<object, object?>)item!)["last_updated"]!;

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }
}
