/*
 * Declares the answer the serializers encode and decode, its records keyed by string.
 */
using MessagePack;

namespace Bench;

[MessagePackObject]
public class MsgPackBenchResponse
{
    [Key("result_code")] public int result_code { get; set; }
    [Key("token")] public string? token { get; set; }
    [Key("items")] public Dictionary<string, MsgPackBenchRecord>? items { get; set; }
}
