using Data;
using StandIn.Data;

namespace StandIn.Tests.Support;

/// <summary>The stand-in's sample master tables, straight into the current world's record store.</summary>
internal static class SampleMasters
{
    public static void Load()
    {
        var source = SampleMasterRows.Of();
        foreach (var entry in MasterCatalog.Entries.Where(source.Holds))
        {
            // Each entry fills its own typed table; the entries differ only in their record type.
            entry.GetType().GetMethod("FillStore")!.Invoke(entry, [source]);
        }
    }
}
