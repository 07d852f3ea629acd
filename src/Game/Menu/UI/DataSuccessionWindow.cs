using Engine;
using Engine.Content;
using Engine.UI;

namespace Menu.UI;

/// <summary>
/// The transfer window of the menu and its four panels. It opens on the saved code when the server has an active one,
/// else on the confirmation; any panel that closes it hides the whole window and tells the menu.
/// </summary>
public sealed class DataSuccessionWindow : Component
{
    [FileField] private DataSuccessionConfirm dataSuccessionConfirm = null!;
    [FileField] private InputPassword inputPassword = null!;
    [FileField] private GeneratedTransferCode generatedTransferCode = null!;
    [FileField] private SavedTransferCode savedTransferCode = null!;

    public UIEvent CloseEvent { get; } = new();

    public DataSuccessionConfirm? Confirm => dataSuccessionConfirm;

    public InputPassword? InputPassword => inputPassword;

    public GeneratedTransferCode? Generated => generatedTransferCode;

    public SavedTransferCode? Saved => savedTransferCode;

    public void Initialize()
    {
        dataSuccessionConfirm?.Initialize();
        inputPassword?.Initilaize();
        generatedTransferCode?.Initilaize();
        savedTransferCode?.Initilaize();
        dataSuccessionConfirm?.CloseEvent.AddListener(CloseEventProcess);
        inputPassword?.CloseEvent.AddListener(CloseEventProcess);
        generatedTransferCode?.CloseEvent.AddListener(CloseEventProcess);
        savedTransferCode?.CloseEvent.AddListener(CloseEventProcess);
    }

    /// <summary>An empty or absent code opens the confirmation, any other the saved code.</summary>
    public void Open(string? transferCode)
    {
        GameObject.SetActive(true);
        if (string.IsNullOrEmpty(transferCode))
        {
            dataSuccessionConfirm?.Open(null);
            return;
        }
        savedTransferCode?.Open(transferCode);
    }

    public void CloseEventProcess()
    {
        GameObject.SetActive(false);
        CloseEvent.Invoke();
    }

    protected override void OnDestroy() => CloseEvent.RemoveAllListeners();
}
