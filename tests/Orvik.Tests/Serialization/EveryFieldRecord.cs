namespace Orvik.Tests.Serialization;

/// <summary>A record with a property of every kind that records carry.</summary>
public class EveryFieldRecord
{
    public bool flag { get; set; }
    public byte u8 { get; set; }
    public ushort u16 { get; set; }
    public uint u32 { get; set; }
    public ulong u64 { get; set; }
    public sbyte i8 { get; set; }
    public short i16 { get; set; }
    public int i32 { get; set; }
    public long i64 { get; set; }
    public float f32 { get; set; }
    public double f64 { get; set; }
    public bool? optional_flag { get; set; }
    public int? optional_int { get; set; }
    public long? optional_long { get; set; }
    public float? optional_float { get; set; }
    public double? optional_double { get; set; }
    public string? text { get; set; }
    public byte[]? blob { get; set; }
    public object? any { get; set; }
    public FixtureKind kind { get; set; }
    public List<int>? ints { get; set; }
    public List<string?>? texts { get; set; }
    public List<object?>? anys { get; set; }
    public int[]? int_array { get; set; }
    public List<SubRecord?>? subs { get; set; }
    public Dictionary<string, SubRecord?>? sub_map { get; set; }
    public Dictionary<string, Dictionary<string, int>>? nested_map { get; set; }
    public IDictionary<string, int>? interface_map { get; set; }
    public SubRecord? sub { get; set; }
}
