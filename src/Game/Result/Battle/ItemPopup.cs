using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Result.Battle;

/// <summary>The body of a reward popup for an item, the currency or skill points: the icon and "name × count".</summary>
public sealed class ItemPopup : Component
{
    [FileField] private RawImage icon = null!;
    [FileField] private Text itemText = null!;

    public string ItemText => itemText.Content;

    public Texture? Icon => icon.Texture;

    public void Initialize(Texture? texture, string itemName, int count)
    {
        icon.Texture = texture;
        itemText.Content = string.Format(CultureInfo.InvariantCulture, "{0} \u00d7 {1}", itemName, count);
    }
}
