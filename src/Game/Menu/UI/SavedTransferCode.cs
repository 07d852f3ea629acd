using Engine.Content;
using Engine.UI;

namespace Menu.UI;

/// <summary>The code active on the server, with its copy button and the way to issue a new one (through the confirmation).</summary>
public sealed class SavedTransferCode : TransferCodePanel
{
    [FileField] private Button createTransferCodeButton = null!;
    [FileField] private DataSuccessionConfirm dataSuccessionConfirm = null!;

    public new void Initilaize()
    {
        base.Initilaize();
        createTransferCodeButton?.OnClick.AddListener(OnClickCreateTransferCodeButton);
    }

    public void OnClickCreateTransferCodeButton()
    {
        GameObject.SetActive(false);
        dataSuccessionConfirm?.Open(this);
    }
}
