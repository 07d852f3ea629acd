/*
 * Holds one title as plain settable properties, whose names must equal the YAML keys exactly.
 */
namespace StandIn.Content;

/// <summary>One honorary title of "data/titles.yaml".</summary>
public sealed class SampleHonoraryTitle
{
    public int id { get; set; }

    public string name { get; set; } = string.Empty;

    public int rarity { get; set; }

    public string desc { get; set; } = string.Empty;
}
