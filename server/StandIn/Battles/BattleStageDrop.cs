namespace StandIn.Battles;

/// <summary>A thing that falls at a wall hit: its reward category, id and count.</summary>
public sealed class BattleStageDrop
{
    public int category { get; set; }
    public int id { get; set; }
    public int num { get; set; }
}
