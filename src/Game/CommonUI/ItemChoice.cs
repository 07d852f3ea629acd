using System.Globalization;
using Common;
using Data.Master;
using Engine;
using Engine.Drawing;
using Engine.UI;

namespace CommonUI;

/// <summary>One recovery item of the stamina window: its icon, name, description, owned count and use button.</summary>
[Serializable]
public sealed class ItemChoice
{
    public Button? Button { get; set; }

    /// <summary>The button's surface, whose style shows whether it can be used.</summary>
    public ThemedPanel? ButtonPanel { get; set; }

    public RawImage? Image { get; set; }

    public Text? NameText { get; set; }

    /// <summary>The button's label.</summary>
    public Text? Label { get; set; }

    public Text? NumText { get; set; }

    public Text? DescriptionText { get; set; }

    /// <summary>Whether the icon shows a loaded picture; the lookup's white placeholder for one not loaded is none.</summary>
    public bool HasIcon => Image?.Texture is { IsPlaceholder: false };

    public void ShowItem(ItemMaster? item)
    {
        NameText?.Content = item?.Name ?? string.Empty;
        DescriptionText?.Content = Orvik.WebAPI.CommonLineFeed.ConvertText(item?.Description) ?? string.Empty;
    }

    public void SetIcon(Texture? texture)
    {
        if (Image is not null)
        {
            Image.Texture = texture;
        }
    }

    public void SetState(PanelStyle look, string label, bool enabled, int count, Color labelColor)
    {
        if (ButtonPanel is not null)
        {
            ButtonPanel.Style = look;
        }
        if (Button is not null)
        {
            Button.Interactable = enabled;
        }
        Label?.Content = label;
        if (Label is not null)
        {
            ThemedText.Tint(Label, labelColor);
        }
        NumText?.Content = count.ToString(CultureInfo.InvariantCulture);
    }
}
