/*
 * ChangeAnimationType casts a sum of buff flags to these values, so 1 + 2 must stay DoubleUP.
 */
namespace Battle.UI;

public sealed partial class SkillGaugeEffect
{
    /// <summary>What the glow shows.</summary>
    public enum AnimationType
    {
        None = 0,
        AutoUP = 1,
        DeffenseUP = 2,
        DoubleUP = 3,
        Max = 4,
    }
}
