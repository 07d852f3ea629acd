namespace Battle.UI;

/// <summary>The clash display's effect text over a card and how it animates; the skill calculator chooses both.</summary>
public sealed partial class ExtraEffect
{
    /// <summary>The text a card's clash modifier shows.</summary>
    public enum TextType
    {
        None = 0,
        Counter = 1,
        Aiki = 2,
        Guard = 3,
        GuardBreak = 4,
        InvalidEffect = 5,
    }

    /// <summary>How the text plays against the opponent's.</summary>
    public enum AnimationType
    {
        On = 0,
        Loop = 1,
        Success = 2,
        Invalid = 3,
        Move = 4,
        Off = 5,
        InvalidOff = 6,
    }
}
