namespace SkillScene;

/// <summary>The kinds of deck the advice proposes, in the order its retry button goes through them.</summary>
public enum AdviceType
{
    Rarity = 0,
    Strategy = 1,
    Gauge = 2,
    Random = 3,
}
