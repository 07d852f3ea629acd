namespace CharacterScene;

/// <summary>Five stats of a fighter and their total, in whichever scale the holder counts them (values or points).</summary>
public sealed class CharacterData
{
    /// <summary>The stats by <see cref="ItemType"/>.</summary>
    private readonly int[] stats = new int[5];

    public int Total { get; set; }

    public int Attack { get => stats[(int)ItemType.Attack]; set => stats[(int)ItemType.Attack] = value; }

    public int Speed { get => stats[(int)ItemType.Speed]; set => stats[(int)ItemType.Speed] = value; }

    public int Defense { get => stats[(int)ItemType.Defense]; set => stats[(int)ItemType.Defense] = value; }

    public int HitPoint { get => stats[(int)ItemType.HitPoint]; set => stats[(int)ItemType.HitPoint] = value; }

    public int Mind { get => stats[(int)ItemType.Mind]; set => stats[(int)ItemType.Mind] = value; }

    public int this[ItemType stat]
    {
        get => stats[(int)stat];
        set => stats[(int)stat] = value;
    }

    public void SetTotal() => Total = Attack + Speed + Defense + HitPoint + Mind;
}
