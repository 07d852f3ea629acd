using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Battle.UI;

/// <summary>The label of a side's clash modifier (counter, aiki, guard, guard break, invalidation); it plays only for a card that has one.</summary>
public sealed partial class ExtraEffect : SidePart
{
    [FileField] private Image? textImage = null;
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
        if (type == TextType.None || textImage is null || textSprite.Count == 0)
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
