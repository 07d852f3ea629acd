namespace CharacterScene.Data;

/// <summary>
/// A re-allocation being edited, in build-up steps: the steps to spread (the fighter's own total when the panel was
/// set up, which the sliders may not pass), the price in premium currency and the steps on each stat.
/// </summary>
public sealed class AgainData
{
    public AgainData(int characterId) => CharacterID = characterId;

    public AgainData(AgainData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        CharacterID = other.CharacterID;
        BuildupCount = other.BuildupCount;
        RemainingCount = other.RemainingCount;
        UseStoneCount = other.UseStoneCount;
        AttackCount = other.AttackCount;
        SpeedCount = other.SpeedCount;
        DefenseCount = other.DefenseCount;
        HitPointCount = other.HitPointCount;
        MindCount = other.MindCount;
    }

    public int CharacterID { get; }

    public int BuildupCount { get; set; }

    public int RemainingCount { get; set; }

    public int UseStoneCount { get; set; }

    public int AttackCount { get; set; }

    public int SpeedCount { get; set; }

    public int DefenseCount { get; set; }

    public int HitPointCount { get; set; }

    public int MindCount { get; set; }

    public int this[ItemType stat]
    {
        get => stat switch
        {
            ItemType.Attack => AttackCount,
            ItemType.Speed => SpeedCount,
            ItemType.Defense => DefenseCount,
            ItemType.HitPoint => HitPointCount,
            _ => MindCount,
        };
        set
        {
            switch (stat)
            {
                case ItemType.Attack:
                    AttackCount = value;
                    break;
                case ItemType.Speed:
                    SpeedCount = value;
                    break;
                case ItemType.Defense:
                    DefenseCount = value;
                    break;
                case ItemType.HitPoint:
                    HitPointCount = value;
                    break;
                default:
                    MindCount = value;
                    break;
            }
        }
    }

    /// <summary>The steps not spread yet.</summary>
    public int GetRemainingCount() => BuildupCount - AttackCount - SpeedCount - DefenseCount - HitPointCount - MindCount;

    public void SetBuildupCount() => BuildupCount = AttackCount + SpeedCount + DefenseCount + HitPointCount + MindCount;

    /// <summary>
    /// Whether the spread equals <paramref name="data"/>'s. Asked once every step is spread, so equal totals make the
    /// mind counts equal when the other four are.
    /// </summary>
    public bool CheckSameBuildupData(AgainData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return AttackCount == data.AttackCount && SpeedCount == data.SpeedCount && DefenseCount == data.DefenseCount && HitPointCount == data.HitPointCount;
    }
}
