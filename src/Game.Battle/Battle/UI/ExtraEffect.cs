using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.UI;

/// <summary>
/// The label of a side's clash modifier (counter, aiki, guard, guard break, invalidation); it plays only for a card that
/// has one. The skill calculator chooses its text and how it animates.
/// </summary>
public sealed class ExtraEffect : SidePart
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

    [FileField] private Image textImage = null!;
    [FileField] private List<Sprite> textSprite = [];

    private TextType textType;

    public bool IsActive => textType != TextType.None;

    public Image? TextImage => textImage;

    public void Setup(TextType type)
    {
        Hide();
        SetTextImage(type);
        textType = type;
    }

    /// <summary>Sprite t − 1 shows label t; a label beyond the sprites shows the last.</summary>
    public void SetTextImage(TextType type)
    {
        if (type == TextType.None || textSprite.Count == 0)
        {
            return;
        }
        textImage.Sprite = textSprite[Math.Min((int)type - 1, textSprite.Count - 1)];
    }

    public void Play(AnimationType type)
    {
        if (!IsActive)
        {
            return;
        }
        ShowAndPlay(Sided(type));
    }
}
