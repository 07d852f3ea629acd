using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Menu.UI;

/// <summary>
/// Asks before a code is issued: OK goes on to the password, close goes back to the saved code it came from, or
/// closes the transfer window when it came from none.
/// </summary>
public sealed class DataSuccessionConfirm : Component
{
    [FileField] private Button closeButton = null!;
    [FileField] private Button okButton = null!;
    [FileField] private InputPassword inputPassword = null!;

    public SavedTransferCode? PreviousActiveWindow { get; private set; }

    public UIEvent CloseEvent { get; } = new();

    public void Initialize()
    {
        closeButton?.OnClick.AddListener(OnClickCloseButton);
        okButton?.OnClick.AddListener(OnClickOKButton);
    }

    public void Open(SavedTransferCode? previousActiveWindow)
    {
        PreviousActiveWindow = previousActiveWindow;
        GameObject.SetActive(true);
        if (closeButton is not null)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }

    public void OnClickCloseButton()
    {
        GameObject.SetActive(false);
        if (PreviousActiveWindow is { } saved)
        {
            saved.Open();
            return;
        }
        CloseEvent.Invoke();
    }

    public void OnClickOKButton()
    {
        GameObject.SetActive(false);
        inputPassword?.Open();
    }

    protected override void OnDestroy() => CloseEvent.RemoveAllListeners();
}
