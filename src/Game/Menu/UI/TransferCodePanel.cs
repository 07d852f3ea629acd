using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Menu.UI;

/// <summary>A panel that shows a transfer code: its OK button closes the transfer window, its copy button puts the code on the clipboard.</summary>
public abstract class TransferCodePanel : Component
{
    [FileField] private Button okButton = null!;
    [FileField] private Button copyButton = null!;
    [FileField] private Text transferCodeText = null!;
    [FileField] private CopyCodeDialog copiedDialog = null!;

    public UIEvent CloseEvent { get; } = new();

    public string TransferCode => transferCodeText?.Content ?? string.Empty;

    public void Initilaize()
    {
        okButton?.OnClick.AddListener(OnClickOkButton);
        copyButton?.OnClick.AddListener(OnClickCopyButton);
        copiedDialog?.Initilaize();
    }

    public void Open(string transferCode)
    {
        transferCodeText?.Content = transferCode;
        Open();
    }

    /// <summary>Shows the panel with the code it showed last.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        if (okButton is not null)
        {
            CommonModule.BackKey.Bind(okButton);
        }
    }

    public void OnClickOkButton()
    {
        GameObject.SetActive(false);
        CloseEvent.Invoke();
    }

    public void OnClickCopyButton()
    {
        Application.Clipboard = TransferCode;
        copiedDialog?.Open(TransferCode);
    }

    protected override void OnDestroy() => CloseEvent.RemoveAllListeners();
}
