/*
 * Confirms a copy with a dialog whose OK button Initilaize hooks up before the first Open. Open
 * binds the back key to that button, and OK hides the dialog alone, leaving the panel beneath it
 * open.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Menu.UI;

/// <summary>Says that the code was copied; the code itself is not shown again.</summary>
public sealed class CopyCodeDialog : Component
{
    [FileField] private Button okButton = null!;

    public UIEvent CloseEvent { get; } = new();

    public void Initilaize() => okButton?.OnClick.AddListener(OnClickOkButton);

    public void Open(string transferCode)
    {
        _ = transferCode;
        GameObject.SetActive(true);
        if (okButton is not null)
        {
            CommonModule.BackKey.Bind(okButton);
        }
    }

    public void OnClickOkButton() => GameObject.SetActive(false);

    protected override void OnDestroy() => CloseEvent.RemoveAllListeners();
}
