namespace Bench;

/// <summary>What a benchmark class measures and roughly how long a run of it takes, for the list printed without arguments.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BenchmarkNoteAttribute(string measures, string duration) : Attribute
{
    public string Measures { get; } = measures;

    public string Duration { get; } = duration;
}
