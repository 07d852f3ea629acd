namespace Common;

/// <summary>A fighter's level and its five stat values as the server reports them, for the status chart.</summary>
public sealed class CharacterData
{
    public int CharacterID { get; set; }

    public int Level { get; set; }

    public int HitPoint { get; set; }

    public int Attack { get; set; }

    public int Speed { get; set; }

    public int Mind { get; set; }

    public int Defense { get; set; }
}
