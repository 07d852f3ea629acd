using Common;
using Engine.UI;

namespace CommonUI.DeckSelect;

/// <summary>The back key as the lobby's pop-ups use it, wherever the common module runs (a bare rig has none).</summary>
public static class PopupBackKey
{
    /// <summary>Binds the back key to a pop-up's closing button.</summary>
    public static void Bind(Button? closingButton)
    {
        if (closingButton is not null && CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closingButton);
        }
    }

    public static void SetEnable(bool enable)
    {
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.SetEnable(enable);
        }
    }
}
