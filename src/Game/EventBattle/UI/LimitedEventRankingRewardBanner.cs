/*
 * Fills one row of the reward window's ranking tab: Initialize stores the band and the detail,
 * writes the places and then calls CreateBanner, which copies the item template under itemParent
 * for each prize.
 */
using Engine;
using Engine.Content;
using Engine.UI;

namespace EventBattle.UI;

/// <summary>One band of places of the ranking rewards, with every prize of the band.</summary>
public sealed class LimitedEventRankingRewardBanner : Component
{
    [FileField] private LimitedEventRewardItem banner = null!;
    [FileField] private Transform itemParent = null!;
    [FileField] private Text rankingText = null!;

    public EventDetailInfo? Info { get; private set; }

    public RankingReward? Reward { get; private set; }

    public IEventScreen? Scene { get; private set; }

    public Text? RankingText => rankingText;

    public List<LimitedEventRewardItem> Items { get; } = [];

    public void Initialize(IEventScreen scene, RankingReward reward, EventDetailInfo info)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(reward);
        ArgumentNullException.ThrowIfNull(info);
        Info = info;
        Reward = reward;
        Scene = scene;
        rankingText.Content = RewardTexts.Places(reward.MinRank, reward.MaxRank);
        CreateBanner();
    }

    /// <summary>An entry per prize of the band.</summary>
    public void CreateBanner()
    {
        // Initialize sets these three properties, so a call before it makes nothing.
        if (Info is null || Reward is not { } reward || Scene is not { } scene)
        {
            return;
        }
        // Prizes are looked up in the detail's list by band ID, not read from Reward itself, so
        // entries sharing an ID are merged: two entries with ID 5 holding 2 and 1 prizes give 3
        // items.
        foreach (var prize in Info.RankingRewardList.Where(band => band.ID == reward.ID).SelectMany(band => band.RewardList))
        {
            var made = GameObject.Instantiate(banner, itemParent);
            made.GameObject.SetActive(true);
            made.Initialize(scene, prize);
            Items.Add(made);
        }
    }
}
