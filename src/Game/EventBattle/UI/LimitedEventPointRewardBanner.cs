/*
 * Fills one row of the reward window's point tab from an EventPointRewardInfo;
 * LimitedEventRewardWindow makes the copy and calls Initialize once, after the prize icons have
 * loaded.
 */
using Engine;
using Engine.Content;
using Engine.UI;

namespace EventBattle.UI;

/// <summary>One point reward: the points that reach it, its first prize, and the received stamp with a greyed prize.</summary>
public sealed class LimitedEventPointRewardBanner : Component
{
    public static readonly Color ReceivedGrey = new(0.5f, 0.5f, 0.5f, 1f);

    [FileField] private Text pointText = null!;
    [FileField] private GameObject getImage = null!;
    [FileField] private Text nameText = null!;
    [FileField] private RawImage icon = null!;
    [FileField] private Graphic frameImage = null!;

    public Text? PointText => pointText;

    public Text? NameText => nameText;

    public GameObject? GetImage => getImage;

    public RawImage? Icon => icon;

    public void Initialize(IEventScreen scene, EventPointRewardInfo info)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(info);
        RewardTexts.Set(pointText, LimitedEventDetailWindow.PointFormat, info.Point);
        // Only the first prize is shown; with an empty list the icon and name keep what the
        // template holds.
        if (info.RewardList.Count > 0)
        {
            var first = info.RewardList[0];
            icon.Texture = scene.GetItemTexture(first.GetCommonData().IconID);
            nameText.Content = RewardTexts.Prize(first);
        }
        getImage.SetActive(info.IsObtained);
        // The colours change only here and are not set back, so a copy serves one reward; the
        // window makes new copies at each fill.
        if (info.IsObtained)
        {
            pointText.Color = Color.White;
            icon.Color = ReceivedGrey;
            frameImage.Color = ReceivedGrey;
        }
    }
}
