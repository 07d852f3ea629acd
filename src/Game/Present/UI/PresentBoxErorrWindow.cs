using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Present.UI;

/// <summary>A window that shows an error code; the screen prepares it, though no flow of the box opens it yet.</summary>
public sealed class PresentBoxErorrWindow : Component
{
    [FileField] private Text erorrCode = null!;
    [FileField] private Button okButton = null!;

    public string CodeText => erorrCode.Content;

    public void Initialize() => okButton.OnClick.AddListener(() => GameObject.SetActive(false));

    public void OpenWindow(int erorrCode)
    {
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(okButton);
        this.erorrCode.Content = erorrCode.ToString(CultureInfo.InvariantCulture);
    }
}
