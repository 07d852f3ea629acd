/*
 * Fills one reward row from a drop item, looking up its name, description and icon ID by item type
 * and ID.
 */
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;

namespace EventBattle.UI;

/// <summary>One drop item in the weekday reward list: its icon, name and description.</summary>
public sealed class DailyEventRewardOneBanner : Component
{
    [FileField] private Text nameText = null!;
    [FileField] private Text expText = null!;
    [FileField] private RawImage icon = null!;

    public Text? NameText => nameText;

    public Text? ExpText => expText;

    public RawImage? Icon => icon;

    public void Initialize(IEventScreen scene, Common.Story.Item item)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(item);
        var shown = RewardData.GetCommonData((RewardData.CategoryType)item.item_type, item.item_id, null);
        // The texture is only looked up here; DailyEventRewardWindow runs the icon loading for its
        // stages before it builds the rows.
        icon.Texture = scene.GetItemTexture(shown.IconID);
        nameText.Content = shown.Name;
        expText.Content = shown.Description;
    }
}
