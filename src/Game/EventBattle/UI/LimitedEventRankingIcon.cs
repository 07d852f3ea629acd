using System.Globalization;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using WebAPI;

namespace EventBattle.UI;

/// <summary>
/// One place of an event ranking: the medal of the first three or the place's number (smaller for long numbers), the
/// fighter's icon, the player's name, id, title, event points and rank, and the follow mark; a tap opens the profile.
/// </summary>
public sealed class LimitedEventRankingIcon : Component
{
    public const string PlayerIdFormat = "ID:{0}";
    public const string PointFormat = "{0}pt";
    public const string RankFormat = "Rank {0}";

    [FileField] private GameObject oneImage = null!;
    [FileField] private GameObject twoImage = null!;
    [FileField] private GameObject threeImage = null!;
    [FileField] private Text leagueRankText = null!;
    [FileField] private RawImage characterIcon = null!;
    [FileField] private Text characterLevelText = null!;
    [FileField] private Text userName = null!;
    [FileField] private Text userIdText = null!;
    [FileField] private Text userTitleText = null!;
    [FileField] private Text eventPoint = null!;
    [FileField] private Text userRankText = null!;
    [FileField] private UserFollowData followData = null!;
    [FileField] private Button iconButton = null!;

    public int Rank { get; private set; }

    /// <summary>The screen's profile pop-up, which a tap opens.</summary>
    public UserViewer? UserViewer { get; set; }

    public Text? LeagueRankText => leagueRankText;

    public Text? UserName => userName;

    public Text? EventPoint => eventPoint;

    /// <summary>The size of a place shown as a number: smaller from five digits on so it fits its disc.</summary>
    public static float DigitScale(int rank) => rank switch
    {
        >= 1000000 => 0.6f,
        >= 100000 => 0.7f,
        >= 10000 => 0.8f,
        _ => 1f,
    };

    public void Initialize(IAssetLoader? assets, int rank, EventGetRankingList.RankingListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Rank = rank;
        var info = item.player_info;
        oneImage.SetActive(rank == 1);
        twoImage.SetActive(rank == 2);
        threeImage.SetActive(rank == 3);
        var numbered = rank is < 1 or > 3;
        leagueRankText.GameObject.SetActive(numbered);
        leagueRankText.Content = rank.ToString(CultureInfo.InvariantCulture);
        var scale = DigitScale(rank);
        leagueRankText.Transform.LocalScale = new(scale, scale, 1f);
        var fighter = info?.character_data?.character_id ?? 0;
        characterIcon.Texture = assets?.GetTexture(AssetPathGetting.GetCharacterIcon(fighter));
        RewardTexts.Set(characterLevelText, "{0}", info?.character_data?.character_level ?? 0);
        userName.Content = info?.name ?? string.Empty;
        RewardTexts.Set(userIdText, PlayerIdFormat, item.player_id);
        userTitleText.Content = info?.title_info?.title_name ?? string.Empty;
        RewardTexts.Set(eventPoint, PointFormat, item.point);
        RewardTexts.Set(userRankText, RankFormat, info?.rank ?? 0);
        followData.Initialize(item.friend_state, item.player_id);
        iconButton.OnClick.AddListener(() => UserViewer?.OpenViewer(
            new PvpRivalInfo
            {
                player_id = item.player_id,
                name = info?.name,
                rank = info?.rank ?? 0,
                title_info = info?.title_info,
                character_data = info?.character_data,
                deck_data = info?.deck_data,
                friend_state = item.friend_state,
            },
            followData));
    }

    public void Destroy() => GameObject.Destroy(GameObject);
}
