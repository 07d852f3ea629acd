namespace Common;

/// <summary>The kind of battle, which steers the battle's branches everywhere.</summary>
public enum BattleType
{
    Story = 0,
    PVP = 1,
    Event = 2,
    Practice = 3,
    Tutorial01 = 4,
    Tutorial02 = 5,
    Tutorial03 = 6,
    Tutorial04 = 7,
    TutorialPVP = 8,
}
