using Engine;
using Engine.Content;
using Engine.UI;

namespace Gasha;

/// <summary>
/// The parts of one lobby tab: its button with a selected and a plain look, its light and its content. The light's
/// object shows while the tab has gachas and its image while the tab is selected; the highlight needs both.
/// </summary>
[Serializable]
public sealed class GashaTab
{
    [FileField] private Button button = null!;
    [FileField] private GameObject onLook = null!;
    [FileField] private GameObject offLook = null!;
    [FileField] private Image light = null!;
    [FileField] private GameObject content = null!;

    public Button? Button => button;

    public GameObject? Content => content;

    /// <summary>Whether the highlight is visible: the light shows and is lit.</summary>
    public bool IsLit => light.Enabled && HasLight;

    /// <summary>Shows or hides the light's object, which says the tab has gachas.</summary>
    public void ShowLight(bool show) => light.GameObject.SetActive(show);

    /// <summary>Whether the button shows its selected look.</summary>
    public bool IsSelected => onLook.ActiveSelf;

    public bool HasLight => light.GameObject.ActiveSelf;

    public void Show(bool selected)
    {
        onLook.SetActive(selected);
        offLook.SetActive(!selected);
        light.Enabled = selected;
        content.SetActive(selected);
    }
}
