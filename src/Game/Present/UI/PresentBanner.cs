using Common.Data;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Present.UI;

/// <summary>One waiting present: the reward's icon and display name, the message, the amount and the deadline; a tap claims it.</summary>
public sealed class PresentBanner : Component
{
    [FileField] private RawImage myImage = null!;
    [FileField] private Button myButton = null!;
    [FileField] private Text name = null!;
    [FileField] private Text detail = null!;
    [FileField] private Text num = null!;
    [FileField] private Text date = null!;

    public PresentData? MyData { get; private set; }

    public PresentBoxScene? Scene { get; private set; }

    /// <summary>The list's controller, which carries the claim out.</summary>
    public PresentBannerController? BannerController { get; set; }

    public string NameText => name.Content;

    public string DateText => date.Content;

    public void Initialize(PresentData data, PresentBoxScene scene)
    {
        MyData = data;
        Scene = scene;
        PresentRewardView.Show(data, scene, myImage, name, detail, num);
        date.Content = data.ReceivedLimitDate;
        myButton.OnClick.AddListener(OnClickBanner);
    }

    public Button? GetButton() => myButton;

    public PresentData? GetData() => MyData;

    /// <summary>
    /// A tap: an expired present leaves the list with a notice and no call; one that would pass a possession limit
    /// is refused with a notice; otherwise the controller claims it.
    /// </summary>
    public void OnClickBanner()
    {
        if (MyData is not { } data || BannerController is not { } controller || Scene is not { } scene)
        {
            return;
        }
        if (data.ReceivedLimitTime < PresentBoxScene.GetPresentNowTime())
        {
            PresentBoxScene.SetNonePresentWindow();
            controller.GetList().Remove(data);
            controller.Remake();
            scene.ReceivePresentEvent.Invoke();
            return;
        }
        if (RewardData.IsItemHaveMaxOver((RewardData.CategoryType)data.Category, data.ID, data.Num))
        {
            PresentBoxScene.SetOverItemWindow();
            return;
        }
        controller.SetReceivePresentFunc(data.PresentID);
    }
}
