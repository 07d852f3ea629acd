/*
 * Writes small YAML files into a temporary folder, loads them through SampleData as MstItem rows
 * and checks what comes back. Item renders one row as YAML text and Write joins such rows into a
 * file, so a test can rewrite the file between two loads and tell a fresh read from a remembered
 * one. xUnit builds a new instance for each test case, so each has a folder of its own, which
 * Dispose deletes.
 */
using StandIn.Data;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Data;

/// <summary>Sample files read again and again in one process: each load builds its own records from the file as it stands.</summary>
public sealed class SampleDataTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sample-data-").FullName;

    public void Dispose() => TestFolders.Delete(folder);

    [Fact]
    public void A_file_read_twice_gives_records_of_its_own_each_time_and_a_rewritten_file_its_new_rows()
    {
        Write("MstItem.yaml", Item(1, "薬"), Item(2, "券"));
        var first = SampleData.LoadList<GetMasterData.MstItemItem>("MstItem.yaml", folder);
        // Both a row and the list itself are altered, so the second load fails if it shares either
        // of them with the first.
        first[0].mi_name = "changed";
        first.RemoveAt(1);

        var second = SampleData.LoadList<GetMasterData.MstItemItem>("MstItem.yaml", folder);
        Assert.Equal([(1, "薬"), (2, "券")], second.Select(row => (row.mi_id, row.mi_name)));

        // The name and folder stay the same, so a result remembered by path alone would still give
        // items 1 and 2.
        Write("MstItem.yaml", Item(3, "石"));
        Assert.Equal([(3, "石")], SampleData.LoadList<GetMasterData.MstItemItem>("MstItem.yaml", folder).Select(row => (row.mi_id, row.mi_name)));

        // The same text in another folder reads the same; an empty file is an empty list.
        var other = Directory.CreateDirectory(Path.Combine(folder, "other")).FullName;
        File.Copy(Path.Combine(folder, "MstItem.yaml"), Path.Combine(other, "MstItem.yaml"));
        Assert.Equal(3, SampleData.LoadList<GetMasterData.MstItemItem>("MstItem.yaml", other).Single().mi_id);
        // With no rows, string.Concat gives an empty text, so the file exists with no content.
        Write("MstItem.yaml");
        Assert.Empty(SampleData.LoadList<GetMasterData.MstItemItem>("MstItem.yaml", folder));
    }

    [Fact]
    public void Groups_and_maps_keep_their_file_order_on_every_read()
    {
        // Key b stands before a, so sorting the keys would show. Item ends each row with a line
        // break, which lets the next key begin its own line.
        File.WriteAllText(Path.Combine(folder, "groups.yaml"), $"b:\n{Item(2, "二")}a:\n{Item(1, "一")}{Item(3, "三")}");
        for (var read = 0; read < 2; read++)
        {
            var groups = SampleData.LoadGroups<GetMasterData.MstItemItem>("groups.yaml", folder);
            Assert.Equal(["b:2", "a:1,3"], groups.Select(group => $"{group.Key}:{string.Join(',', group.Value.Select(row => row.mi_id))}"));
        }
    }

    [Theory]
    [InlineData("- mi_id: 1\n  mi_nmae: x\n", "mi_nmae")]
    [InlineData("- mi_id: 1\n  mi_name: [x\n", "flow sequence")]
    public void A_misspelt_key_or_broken_yaml_names_the_file_on_every_read(string text, string detail)
    {
        File.WriteAllText(Path.Combine(folder, "MstItem.yaml"), text);
        // The second pass shows that a failed load does not change the error of the next one.
        for (var read = 0; read < 2; read++)
        {
            var error = Assert.Throws<InvalidDataException>(() => SampleData.LoadList<GetMasterData.MstItemItem>("MstItem.yaml", folder));
            Assert.StartsWith("MstItem.yaml: ", error.Message, StringComparison.Ordinal);
            Assert.Contains(detail, error.Message, StringComparison.Ordinal);
        }
    }

    private void Write(string name, params string[] rows) => File.WriteAllText(Path.Combine(folder, name), string.Concat(rows));

    private static string Item(int id, string name) => $"- mi_id: {id}\n  mi_name: \"{name}\"\n";
}
