using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Present.UI;

/// <summary>One received present of the history: the reward's icon and display name, the message and the amount.</summary>
public sealed class ReceivePresentBanner : Component
{
    [FileField] private RawImage myImage = null!;
    [FileField] private Text name = null!;
    [FileField] private Text detail = null!;
    [FileField] private Text num = null!;

    public ReceivedPresentData? MyData { get; private set; }

    public string NameText => name.Content;

    public void Initialize(ReceivedPresentData data, PresentBoxScene scene)
    {
        MyData = data;
        PresentRewardView.Show(data, scene, myImage, name, detail, num);
    }

    public ReceivedPresentData? GetData() => MyData;
}
