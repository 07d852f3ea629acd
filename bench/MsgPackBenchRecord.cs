using MessagePack;

namespace Bench;

/// <summary>A row of a typical answer; the attributes are for the reference serializer only.</summary>
[MessagePackObject]
public class MsgPackBenchRecord
{
    [Key("id")] public int id { get; set; }
    [Key("name")] public string? name { get; set; }
    [Key("level")] public int level { get; set; }
    [Key("exp")] public long exp { get; set; }
    [Key("rate")] public float rate { get; set; }
    [Key("is_new")] public bool is_new { get; set; }
    [Key("rank")] public int? rank { get; set; }
    [Key("updated_at")] public string? updated_at { get; set; }
    [Key("skill_ids")] public List<int>? skill_ids { get; set; }
    [Key("power")] public double power { get; set; }
}
