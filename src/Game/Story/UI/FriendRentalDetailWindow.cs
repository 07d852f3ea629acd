/*
 * Fills a pop-up with one supporter's figures and deck. Initialize has to come first: it keeps the
 * scene that Open asks for the fighter and card pictures, and Open throws while that scene is
 * missing. Open then writes the texts and deck slots afresh from the record it is given. The close
 * button only hides the object, so the same instance serves one supporter after another.
 */
using System.Globalization;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Story.UI;

/// <summary>A supporter's detail: its fighter, follow relation, level, name, title, rank, id, league points, battles and wins, and its deck's cards.</summary>
public sealed class FriendRentalDetailWindow : Component
{
    /// <summary>
    /// Built from the banner's own format, so a change there alters the level text here too; parsed
    /// once because Open formats with it each time.
    /// </summary>
    private static readonly System.Text.CompositeFormat levelFormat = System.Text.CompositeFormat.Parse(FriendRentalBanner.LevelFormat);

    [FileField] private RawImage characterIcon = null!;
    [FileField] private Text followType = null!;
    [FileField] private Text level = null!;
    [FileField] private Text nameText = null!;
    [FileField] private Text title = null!;
    [FileField] private Text rank = null!;
    [FileField] private Text id = null!;
    [FileField] private Text point = null!;
    [FileField] private Text totalBattleNum = null!;
    [FileField] private Text totalWinNum = null!;
    [FileField] private List<TurningSkillIcon> skillList = [];
    [FileField] private UserSkillDetailViewer skillDetail = null!;
    [FileField] private Button closeButton = null!;

    private StoryScene? scene;

    public IReadOnlyList<TurningSkillIcon> SkillList => skillList;

    /// <summary>The texts shown, in the order of the fields above.</summary>
    public IReadOnlyList<string> Texts => [.. new[] { followType, level, nameText, title, rank, id, point, totalBattleNum, totalWinNum }.Select(text => text?.Content ?? string.Empty)];

    public void Initialize(StoryScene owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        scene = owner;
        // Without a context or assets the card viewer still gets a loader object, NoViewAssets,
        // instead of null.
        skillDetail.Initialize(owner.Context?.Assets is { } assets ? new AssetLoaderViews(assets) : new NoViewAssets());
        closeButton.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    public void Open(RentalFriend data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var owner = scene ?? throw new InvalidOperationException("The supporter detail is not initialised.");
        GameObject.SetActive(true);
        characterIcon.Texture = owner.GetCharacterIcon(data.character_data.character_id);
        // State 1 gets the mutual label and any other value the followed label; this suffices for
        // supporters from the banner list, which draws states 1 and 2 only.
        followType.Content = data.friend_state == FriendRentalScrollView.MutualState ? FriendRentalBanner.MutualLabel : FriendRentalBanner.FollowedLabel;
        level.Content = string.Format(CultureInfo.InvariantCulture, levelFormat, data.character_data.character_level);
        nameText.Content = data.name ?? string.Empty;
        title.Content = data.title_info.title_name ?? string.Empty;
        rank.Content = data.rank.ToString(CultureInfo.InvariantCulture);
        id.Content = data.FriendID.ToString(CultureInfo.InvariantCulture);
        point.Content = data.pvp_record.league_point.ToString(CultureInfo.InvariantCulture);
        totalBattleNum.Content = data.pvp_record.duel_total.ToString(CultureInfo.InvariantCulture);
        totalWinNum.Content = data.pvp_record.duel_wins.ToString(CultureInfo.InvariantCulture);
        // Empties each slot before filling, since the new deck may be shorter: after a deck of
        // five, one of three would otherwise leave two old cards showing.
        foreach (var icon in skillList)
        {
            // Hands the slot the scene's lookup as its picture source before any card is set.
            icon.Initialize(owner.GetBattleSkllIcon);
            icon.SetNullSkill();
        }
        var cards = data.deck_data.SkillList;
        // Stops at the shorter of deck and slots: five cards with four slots show the first four.
        // A missing id or level is passed as 0.
        for (var n = 0; n < cards.Count && n < skillList.Count; n++)
        {
            skillList[n].SetSkill(cards[n].id ?? 0, cards[n].level ?? 0);
        }
    }
}
