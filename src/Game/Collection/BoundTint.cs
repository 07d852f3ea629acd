using Common;
using Engine.UI;

namespace Collection;

/// <summary>The look of a page's step buttons: grey at the bound they cannot pass, plain otherwise.</summary>
public static class BoundTint
{
    public static void Tint(Button? button, bool atBound) => Face(button)?.Color = atBound ? GameTheme.Unavailable : GameTheme.Plain;

    public static bool IsGrey(Button? button) => Face(button)?.Color == GameTheme.Unavailable;

    // The page is filled before it is first shown, when a button has not yet found its graphic.
    private static Graphic? Face(Button? button) => button is null ? null : button.TargetGraphic ?? button.GetComponent<Graphic>();
}
