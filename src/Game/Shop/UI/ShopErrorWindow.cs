/*
 * Shows an error through OpenWindow and, on OK, hides itself and tells its listeners; Initialize
 * must have run, as it connects the button.
 */
using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Shop.UI;

/// <summary>The shop's error window: a message and its error code; OK hides it and raises <see cref="OnClickEvent"/>.</summary>
public sealed class ShopErrorWindow : Component
{
    [FileField] private Text errorText = null!;
    [FileField] private Text erorrCode = null!;
    [FileField] private Button okButton = null!;

    public UIEvent OnClickEvent { get; } = new();

    public void Initialize()
    {
        // Earlier listeners are removed so that a repeated Initialize does not run the handler
        // twice per tap.
        okButton.OnClick.RemoveAllListeners();
        okButton.OnClick.AddListener(OnClickOKButton);
    }

    public void OpenWindow(string text, int erorrCode)
    {
        GameObject.SetActive(true);
        errorText.Content = text;
        this.erorrCode.Content = erorrCode.ToString(CultureInfo.InvariantCulture);
        CommonModule.BackKey.Bind(okButton);
    }

    public void OnClickOKButton()
    {
        // Hidden before the event is raised, so a listener can open the window again and it stays
        // open.
        GameObject.SetActive(false);
        OnClickEvent.Invoke();
    }
}
