/*
 * Runs the master-table check on the sample tables as loaded, on copies broken one at a time by
 * the fixture, and at a date past their closing times, comparing the reported problems with those
 * expected.
 */
using Common.Tutorial;

namespace StandIn.Tests.Data;

public class MetaTablesCheckTests
{
    [Fact]
    public void TheSampleDataHasNoProblem()
    {
        Assert.Empty(MetaTablesCheck.Problems(MetaTables.Load(), DateTime.Now));
    }

    [Theory]
    [MemberData(nameof(MetaTablesFixture.Faults), MemberType = typeof(MetaTablesFixture))]
    public void EachFaultIsReportedAndNothingElse(string fault, string[] problems)
    {
        Assert.Equal(problems, MetaTablesCheck.Problems(MetaTablesFixture.With(fault), DateTime.Now));
    }

    [Fact]
    public void AnItemThatHasClosedIsReported()
    {
        // The clock is an argument, so 2100-01-01 puts an item closing at 2099-12-31 23:59:59 in
        // the past; the count pins the total.
        var problems = MetaTablesCheck.Problems(MetaTables.Load(), new DateTime(2100, 1, 1));

        Assert.Equal(15, problems.Count);
        Assert.Contains("MstItem: the item 5102001 closes at \"2099-12-31 23:59:59\", not a date to come.", problems);
    }

    [Fact]
    public void TheLectureLookupsHaveOnePropertyForEachPartAndTalkTheSampleDataMustHold()
    {
        // Both sides are sorted, so only the names matter, not their declaration order.
        static string[] Named(Type type, Type value) =>
            [.. type.GetProperties().Where(property => property.PropertyType == value && property.Name != "FolderPath").Select(property => property.Name).Order()];

        Assert.Equal(MetaTablesCheck.TutorialPartNames.Order(), Named(typeof(TutorialPartsIDs), typeof(bool)));
        Assert.Equal(MetaTablesCheck.TutorialTalkNames.Order(), Named(typeof(TutorialTalkIDs), typeof(int)));
    }
}
