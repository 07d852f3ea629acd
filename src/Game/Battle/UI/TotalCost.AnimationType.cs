/*
 * Selects the state TotalCost.Play starts; Win, Lose and Off also hide the display on completion.
 */
namespace Battle.UI;

public sealed partial class TotalCost
{
    /// <summary>The total cost's animations.</summary>
    public enum AnimationType
    {
        On = 0,
        Loop = 1,
        Up = 2,
        Down = 3,
        Invalid = 4,
        Reverse = 5,
        Win = 6,
        Lose = 7,
        Off = 8,
    }
}
