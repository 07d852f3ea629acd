using Data;
using StandIn.Data;

namespace StandIn.Tests.Startup;

/// <summary>The sample master rows without those a test takes out of one table.</summary>
public sealed class MasterRowsWithout(string table, Func<object, bool> takenOut) : IMasterRowSource
{
    private readonly SampleMasterRows source = SampleMasterRows.Of();

    public IReadOnlyList<TItem> Rows<TItem>(string field) =>
        field == table ? [.. source.Rows<TItem>(field).Where(row => !takenOut(row!))] : source.Rows<TItem>(field);

    public IReadOnlyList<KeyValuePair<string, IReadOnlyList<TItem>>> Groups<TItem>(string field) => source.Groups<TItem>(field);
}
