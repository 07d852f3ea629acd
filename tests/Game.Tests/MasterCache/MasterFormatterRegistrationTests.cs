/*
 * Checks the shared serializer model in two ways. Registering twice must leave its types and field
 * numbers unchanged, compared through the text that Snapshot builds. Marker types must survive a
 * save and load, and ProtoWire reads the raw bytes to confirm the integers without relying on the
 * serializer itself.
 */
using Battle.Marker;
using Data;
using Data.Master;
using ProtoBuf.Meta;

namespace Game.Tests.MasterCache;

public class MasterFormatterRegistrationTests
{
    [Fact]
    public void ASecondRegistrationRegistersNothing()
    {
        MasterFormatterRegistration.Register();
        var first = Snapshot(MasterFormatterRegistration.Model);
        // Using the serializer fixes its types, so registering them again would fail rather than pass unnoticed.
        MasterFormatterRegistration.Model.DeepClone(new List<MarkerDataMaster> { new() });

        MasterFormatterRegistration.Register();

        Assert.Equal(first, Snapshot(MasterFormatterRegistration.Model));
        // The 42 equals the count of record classes asserted in TableRoundTripTests, so a new
        // record class changes both numbers.
        Assert.Equal(42 + 2 + 2, first.Count);
        Assert.Contains(first, type => type.StartsWith("Data.Master.CharacterExpPatternMaster+RequirementItem: 1 ItemID, 2 Count", StringComparison.Ordinal));
    }

    [Fact]
    public void MarkerTypesComeBackFromTheFileAndAreStoredAsTheirIntegers()
    {
        using var folder = new CacheFolder();
        MarkerType[] types = [MarkerType.None, MarkerType.Tap, MarkerType.Flick, MarkerType.Miss, (MarkerType)9];
        var rows = types.Select((type, i) => new MarkerDataMaster { ID = i + 1, Type = type, Motions = [i] }).ToList();

        folder.Cache().SaveTable(rows, CacheFolder.Version);
        var read = folder.Cache().LoadDataFromLocal(MarkerDataMaster.Manager, CacheFolder.Version);
        var encoded = new MemoryStream();
        // Serialized straight from the model, because ProtoWire expects bare records without the
        // cache file's header and checksum.
        MasterFormatterRegistration.Model.Serialize(encoded, rows);

        Assert.Equal(types, read!.Select(row => row.Type));
        // Each record is field 1 of the list; the type, the record's second field, is field 2 of the record, a plain integer.
        Assert.Equal([0UL, 1UL, 3UL, 4UL, 9UL], ProtoWire.Fields(encoded.ToArray()).Select(record => ProtoWire.Varint(record, 2)));
    }

    /// <summary>
    /// Types keep the order in which the model lists them, so the comparison also fails if that
    /// order changes.
    /// </summary>
    private static List<string> Snapshot(RuntimeTypeModel model) => model.GetTypes().Cast<MetaType>()
        .Select(meta => $"{meta.Type.FullName}: " + string.Join(", ", meta.GetFields().Select(field => $"{field.FieldNumber} {field.Name}")))
        .ToList();
}
