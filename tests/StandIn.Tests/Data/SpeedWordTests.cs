using StandIn.Data;

namespace StandIn.Tests.Data;

/// <summary>The sample master tables call the speed stat 速さ, as the fighter screen's rows and the build-up windows do.</summary>
public sealed class SpeedWordTests
{
    private const string OtherWord = "素早さ";

    [Fact]
    public void No_master_table_calls_the_speed_stat_by_another_word()
    {
        var tables = Directory.GetFiles(Path.Combine(SampleData.Root, "master"), "*.yaml");

        Assert.NotEmpty(tables);
        var faults = tables.SelectMany(table => File.ReadLines(table)
            .Select((line, index) => (Line: index + 1, Text: line))
            .Where(line => line.Text.Contains(OtherWord, StringComparison.Ordinal))
            .Select(line => $"{Path.GetFileName(table)}:{line.Line}"));
        Assert.Empty(faults);
    }
}
