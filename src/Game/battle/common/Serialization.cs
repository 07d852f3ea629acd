using System.Text.Json.Serialization;

namespace Common;

/// <summary>A list wrapped in an object whose one member "target" holds it: the JSON form a PVP battle's log travels in.</summary>
[Serializable]
public sealed class Serialization<T>
{
    /// <summary>Keeps <paramref name="target"/> itself, not a copy.</summary>
    public Serialization(List<T> target) => Target = target;

    [JsonPropertyName("target")]
    public List<T> Target { get; }

    /// <summary>The kept list itself.</summary>
    public List<T> ToList() => Target;
}
