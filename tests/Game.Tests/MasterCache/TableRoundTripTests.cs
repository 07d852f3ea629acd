/*
 * Writes sample rows of each master record class to a cache file and compares them, field by field
 * as text, with what is loaded back. The class names drive the theory, and RoundTrip does the work
 * for one class.
 */
using Data;

namespace Game.Tests.MasterCache;

public class TableRoundTripTests
{
    public static TheoryData<string> Tables() => [.. RecordSamples.RecordClasses.Select(type => type.Name)];

    [Fact]
    public void TheRegistrationCoversEveryMasterRecordClass()
    {
        Assert.Equal(42, RecordSamples.RecordClasses.Count);
        Assert.Equal(
            RecordSamples.RecordClasses.Select(type => type.FullName),
            MasterFormatterRegistration.RecordTypes.Select(type => type.FullName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryTableComesBackFromItsFileFieldForField(string table)
    {
        // The record type is known only at run time, so the generic method is closed by
        // reflection; a failed assertion inside it arrives wrapped in a TargetInvocationException.
        typeof(TableRoundTripTests).GetMethod(nameof(RoundTrip), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(RecordSamples.RecordClass(table))
            .Invoke(null, null);
    }

    private static void RoundTrip<T>()
        where T : class, new()
    {
        using var folder = new CacheFolder();
        // The seeds cover different values: an int in first position is -101, 0 and 201, and seed
        // 0 also gives empty texts and lists.
        var written = new List<T> { RecordSamples.Make<T>(1), RecordSamples.Make<T>(0), RecordSamples.Make<T>(2) };
        var manager = RecordSamples.Manager<T>();

        Assert.True(folder.Cache().SaveTable(written, CacheFolder.Version));
        var read = new MasterDataCache(folder.Root).LoadDataFromLocal(manager, CacheFolder.Version);

        Assert.True(File.Exists(folder.File(typeof(T).Name)));
        Assert.NotNull(read);
        Assert.Equal(written.Select(RecordSamples.Fields), read.Select(RecordSamples.Fields));
        Assert.Equal(written.Select(RecordSamples.Fields), manager.GetAll().Select(RecordSamples.Fields));
    }
}
