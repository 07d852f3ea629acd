using System.Collections;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using WebAPI;

namespace Menu.UI;

/// <summary>
/// The password of a new code: the field keeps at most 20 single-byte characters (anything else is put back in the
/// frame it appears), and the create button issues the code only for 8 or more. The password stays in memory only,
/// for the life of the menu.
/// </summary>
public sealed class InputPassword : Component
{
    [FileField] private Button createTransferCodeButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private InputField password = null!;
    [FileField] private GeneratedTransferCode generatedTransferCode = null!;

    private bool calling;

    public string PasswordString { get; private set; } = string.Empty;

    public UIEvent CloseEvent { get; } = new();

    public InputField? Password => password;

    public void Initilaize()
    {
        createTransferCodeButton?.OnClick.AddListener(OnClickCreateTransferCodeButton);
        cancelButton?.OnClick.AddListener(OnClickCancelButton);
    }

    public void Open()
    {
        GameObject.SetActive(true);
        if (cancelButton is not null)
        {
            CommonModule.BackKey.Bind(cancelButton);
        }
    }

    public void SetCodeCheck() => PasswordString = DataSuccessionUtil.Accept(password, PasswordString, DataSuccessionUtil.PasswordLengthMax);

    public void OnClickCreateTransferCodeButton()
    {
        SetCodeCheck();
        if (PasswordString.Length >= DataSuccessionUtil.PasswordLengthMin && !calling)
        {
            StartCoroutine(OpenCreateTransferCodeWindow(PasswordString));
        }
    }

    public void OnClickCancelButton()
    {
        GameObject.SetActive(false);
        CloseEvent.Invoke();
    }

    public IEnumerator OpenCreateTransferCodeWindow(string passwordText)
    {
        calling = true;
        try
        {
            yield return MenuCall.Send(new CreateTransferCode { Request = { password = passwordText } }, response =>
            {
                GameObject.SetActive(false);
                generatedTransferCode?.Open(response.transfer_code ?? string.Empty);
            });
        }
        finally
        {
            calling = false;
        }
    }

    protected override void Update() => SetCodeCheck();

    protected override void OnDestroy() => CloseEvent.RemoveAllListeners();
}
