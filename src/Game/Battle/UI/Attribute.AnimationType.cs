/*
 * Selects the state name StateOf looks up; Off yields one only for SkillAttributeType.None.
 */
namespace Battle.UI;

public sealed partial class Attribute
{
    /// <summary>The badge's animations.</summary>
    public enum AnimationType
    {
        On = 0,
        OnFail = 1,
        Loop = 2,
        Move = 3,
        Off = 4,
    }
}
