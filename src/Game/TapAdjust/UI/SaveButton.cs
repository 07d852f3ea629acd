/*
 * Mirrors the manager's IsChanged in the button's enabled state and tint. Initialize starts it
 * disabled and subscribes to the manager's change event, which passes through SetEnable. A click
 * saves, opens the SaveBack dialog and sets the state anew.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using TapAdjust.Controller;

namespace TapAdjust.UI;

/// <summary>Stores the edited offset; usable only while it differs from the stored one, grey otherwise.</summary>
public sealed class SaveButton : Component
{
    [FileField] private Button button = null!;
    [FileField] private ConfirmationViewer viewer = null!;

    private AdjustValueManager? manager;

    /// <summary>True while there is a change to save.</summary>
    public bool IsChange { get; private set; }

    public void Initialize(AdjustValueManager valueManager)
    {
        manager = valueManager;
        SetEnable(false);
        // Asks IsChanged at each event, so an offset moved back to the stored one disables the
        // button again.
        valueManager.OnChangeAdjustValue.AddListener(() => SetEnable(valueManager.IsChanged));
        button.OnClick.AddListener(OnClick);
    }

    public void SetEnable(bool enable)
    {
        IsChange = enable;
        button.Enabled = enable;
        if (button.TargetGraphic is { } graphic)
        {
            graphic.Color = enable ? GameTheme.Plain : GameTheme.Unavailable;
        }
    }

    private void OnClick()
    {
        if (!IsChange || manager is null)
        {
            return;
        }
        manager.Save();
        viewer.OpenViewer(ViewerType.SaveBack);
        // Reads the manager again after saving: if it still reports a change, the button stays
        // usable.
        SetEnable(manager.IsChanged);
    }
}
