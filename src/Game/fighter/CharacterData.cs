/*
 * Holds five stats that can be reached by property or, for code that loops over stats, by ItemType
 * through the indexer. The total is stored, not computed on reading: no setter updates it, so
 * SetTotal has to be called after the last stat has changed.
 */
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

    /// <summary>
    /// With Attack 3, Speed 2 and the rest 0 this stores 5; raising Attack to 4 afterwards leaves
    /// Total at 5 until the next call.
    /// </summary>
    public void SetTotal() => Total = Attack + Speed + Defense + HitPoint + Mind;

    /// <summary>
    /// Reading and writing accept the same five ItemType values and throw for others, so a new stat
    /// needs a case in both switches and a term in SetTotal.
    /// </summary>
    public int this[ItemType stat]
    {
        get => stat switch
        {
            ItemType.Attack => Attack,
            ItemType.Speed => Speed,
            ItemType.Defense => Defense,
            ItemType.HitPoint => HitPoint,
            ItemType.Mind => Mind,
            _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
        };
        set
        {
            switch (stat)
            {
                case ItemType.Attack:
                    Attack = value;
                    break;
                case ItemType.Speed:
                    Speed = value;
                    break;
                case ItemType.Defense:
                    Defense = value;
                    break;
                case ItemType.HitPoint:
                    HitPoint = value;
                    break;
                case ItemType.Mind:
                    Mind = value;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(stat), stat, null);
            }
        }
    }
}
