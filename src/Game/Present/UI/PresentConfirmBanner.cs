using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;
using WebAPI;

namespace Present.UI;

/// <summary>One row of the confirmation window: the reward's display name and the amount received.</summary>
public sealed class PresentConfirmBanner : Component
{
    [FileField] private Text name = null!;
    [FileField] private Text num = null!;

    public string NameText => name.Content;

    public string NumText => num.Content;

    public void Initialize(ReceivePresent.ReceivedListItem data, string title)
    {
        name.Content = title;
        num.Content = data.num.ToString(CultureInfo.InvariantCulture);
    }
}
