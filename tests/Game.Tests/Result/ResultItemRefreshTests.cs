/*
 * Runs the result's item refresh against a scripted server and compares the shared item table with
 * what it held before. The server field is created before the constructor body seeds that table.
 * Each test then scripts its answer, runs the refresh to its end and reads both the table and the
 * context's failure flag.
 */
using Data;
using Data.Player;
using Navigation;
using Result;

namespace Game.Tests.Result;

/// <summary>The result context's item refresh against scripted answers: the table becomes the answer's, or stays as it was.</summary>
public sealed class ResultItemRefreshTests : IDisposable
{
    private readonly ScriptedResultServer server = new();

    public ResultItemRefreshTests()
    {
        PlayerData.Manager.Add(new PlayerData { PlayerID = 5 });
        // Item 7 is missing from the scripted answers, so it shows whether old rows are dropped;
        // item 101 is in the first answer with count 2, so its 9 must be overwritten.
        Item.Manager.Add(new Item { ItemID = 7, Count = 3 });
        Item.Manager.Add(new Item { ItemID = 101, Count = 9 });
    }

    [Fact]
    public void An_answer_with_the_keys_101_and_205_leaves_exactly_those_two_items()
    {
        server.Answer = new() { ["item_list"] = new Dictionary<string, object?> { ["101"] = Entry(2), ["205"] = Entry(4) } };
        var context = new ResultSceneContext();

        server.Run(ResultItemRefresh.Run(context));

        Assert.Equal([(101, 2), (205, 4)], Item.Manager.GetAll().OrderBy(item => item.ItemID).Select(item => (item.ItemID, item.Count)));
        Assert.False(context.ItemListFailed);
    }

    [Theory]
    [InlineData(100008)]
    [InlineData(101400)]
    public void An_error_answer_leaves_the_table_as_it_was_and_reaches_no_error_event(int errorCode)
    {
        // The failing answer still carries item 205, so a refresh that ignored the error code
        // would change the table and be caught here.
        server.Answer = new() { ["item_list"] = new Dictionary<string, object?> { ["205"] = Entry(4) } };
        server.ErrorCode = errorCode;
        var context = new ResultSceneContext();

        server.Run(ResultItemRefresh.Run(context));

        Assert.Equal([(7, 3), (101, 9)], Item.Manager.GetAll().OrderBy(item => item.ItemID).Select(item => (item.ItemID, item.Count)));
        Assert.True(context.ItemListFailed);
        Assert.Empty(server.Errors);
    }

    private static Dictionary<string, object?> Entry(int count) => new()
    {
        ["num"] = count, ["name"] = "薬", ["desc"] = "回復する", ["category"] = 1, ["type"] = 1,
    };

    public void Dispose() => server.Dispose();
}
