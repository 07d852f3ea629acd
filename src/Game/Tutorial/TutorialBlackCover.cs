using Engine;
using Engine.Content;
using Engine.UI;

namespace Tutorial;

/// <summary>The translucent black cover a lecture lays over its screen: black at <see cref="Alpha"/> from its first frame.</summary>
public sealed class TutorialBlackCover : Component
{
    public const float Alpha = 0.25f;

    [FileField]
    private Image? background = null;

    protected override void Start()
    {
        if (background is not null)
        {
            background.Color = new Color(0f, 0f, 0f, Alpha);
        }
    }
}
