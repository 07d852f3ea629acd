using Engine;
using Engine.UI;

namespace Common;

/// <summary>Gives the image (or any other graphic) on the same object a colour of the theme when it first wakes.</summary>
public sealed class ThemedImage : Component
{
    public ThemeColor Tint { get; set; } = ThemeColor.Accent;

    protected override void Awake()
    {
        if (GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = GameTheme.Tint(Tint);
        }
    }
}
