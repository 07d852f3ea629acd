/*
 * Fills one prize entry of a rank band; LimitedEventRankingRewardBanner makes the copy and calls
 * Initialize once, after the window has loaded the icons, because the texture is fetched only
 * then.
 */
using Engine;
using Engine.Content;
using Engine.UI;

namespace EventBattle.UI;

/// <summary>One prize of a rank band: its icon, name and count.</summary>
public sealed class LimitedEventRewardItem : Component
{
    [FileField] private RawImage icon = null!;
    [FileField] private Text nameText = null!;

    public Text? NameText => nameText;

    public void Initialize(IEventScreen scene, RewardListItem data)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(data);
        icon.Texture = scene.GetItemTexture(data.GetCommonData().IconID);
        nameText.Content = RewardTexts.Prize(data);
    }
}
