namespace CharacterScene;

/// <summary>Five stats of a fighter and their total, in whichever scale the holder counts them (values or points).</summary>
public sealed class CharacterData
{
    public int Total { get; set; }

    public int Attack { get; set; }

    public int Speed { get; set; }

    public int Defense { get; set; }

    public int HitPoint { get; set; }

    public int Mind { get; set; }

    public void SetTotal() => Total = Attack + Speed + Defense + HitPoint + Mind;
}
