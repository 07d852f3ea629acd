/*
 * Names the motions CostBadge.Play accepts, which it ignores while the badge is inactive.
 */
namespace Battle.UI;

public abstract partial class CostBadge
{
    /// <summary>The badge's animations.</summary>
    public enum AnimationType
    {
        On = 0,
        Loop = 1,
        Move = 2,
    }
}
