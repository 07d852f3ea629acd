/*
 * Runs the rules over the loaded sample tables, expecting no problem, then over one altered copy
 * per named fault, expecting exactly one.
 */
namespace StandIn.Tests.Data;

public sealed class BattleTablesACheck : WorldTest
{
    [Fact]
    public void SampleTablesHaveEveryRowTheyName()
    {
        var problems = BattleTablesARules.Problems(BattleTablesALoader.Load());

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(BattleTablesAFixture.Faults), MemberType = typeof(BattleTablesAFixture))]
    public void OneFaultGivesOneProblem(string fault)
    {
        var (tables, expected) = BattleTablesAFixture.Apply(fault, BattleTablesALoader.Load());

        // Single fails on none as well as on two, so a fault must not trip a second rule.
        var problem = Assert.Single(BattleTablesARules.Problems(tables));
        Assert.Contains(expected, problem, StringComparison.Ordinal);
    }
}
