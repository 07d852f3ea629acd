using System.Globalization;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;
using Present.Data;

namespace Present.UI;

/// <summary>One received present of the history: the reward's icon and display name, the message and the amount.</summary>
public sealed class ReceivePresentBanner : Component
{
    [FileField] private RawImage? myImage = null;
    [FileField] private Text? name = null;
    [FileField] private Text? detail = null;
    [FileField] private Text? num = null;

    public ReceivedPresentData? MyData { get; private set; }

    public string NameText => name?.Content ?? string.Empty;

    public void Initialize(ReceivedPresentData data, PresentBoxScene scene)
    {
        MyData = data;
        var common = RewardData.GetCommonData((RewardData.CategoryType)data.Category, data.ID, data.Title);
        var icon = scene.GetItemTexture(common.IconID);
        myImage?.Texture = icon;
        // A reward without an icon shows none rather than a blank tile.
        myImage?.GameObject.SetActive(icon is not null);
        name?.Content = common.Name;
        detail?.Content = data.Text;
        num?.Content = data.Num.ToString(CultureInfo.InvariantCulture);
    }

    public ReceivedPresentData? GetData() => MyData;
}
