using System.Globalization;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using WebAPI;

namespace Common;

/// <summary>
/// One place of a ranking, as every ranking of the game shows it: the medal of the first three on a disc tinted by
/// place or the place's number, the fighter's icon and level, the player's name, id, title on a frame of the title's
/// rarity and rank, the follow mark, and the own place highlighted. A tap raises <see cref="Tapped"/> with the
/// player, for the screen's profile pop-up. The ranking's own score (league or event points) is its owner's.
/// </summary>
public sealed class RankingEntry : Component
{
    public const string PrefabFile = "Common/RankingEntry.prefab.yaml";
    public const string PlayerIdFormat = PlayerLabel.IdFormat;
    public const string RankFormat = "Rank {0}";

    /// <summary>A title frame is faint, so the title reads over it.</summary>
    public const float TitleFrameAlpha = 0.35f;

    [FileField] private Image iconImage = null!;
    [FileField] private GameObject leagueRankImage = null!;
    [FileField] private Text medalText = null!;
    [FileField] private Text leagueRankText = null!;
    [FileField] private RawImage characterIcon = null!;
    [FileField] private Text characterLevelText = null!;
    [FileField] private Text userName = null!;
    [FileField] private Text userIdText = null!;
    [FileField] private Image userTitleFrame = null!;
    [FileField] private Text userTitleText = null!;
    [FileField] private Text userRankText = null!;
    [FileField] private UserFollowData followData = null!;
    [FileField] private Button iconButton = null!;
    [FileField] private GameObject focusObject = null!;

    private bool hooked;

    /// <summary>A tap on the entry, with the player it shows.</summary>
    public UIEvent<PvpRivalInfo> Tapped { get; } = new();

    public int Place { get; private set; }

    public PvpRivalInfo? Player { get; private set; }

    public UserFollowData? FollowData => followData;

    public Button? IconButton => iconButton;

    public bool IsMedalShown => leagueRankImage.ActiveSelf;

    public bool IsFocused => focusObject.ActiveSelf;

    public string PlaceText => leagueRankText is { GameObject.ActiveSelf: true } text ? text.Content : string.Empty;

    public Color PlaceTint => iconImage.Color;

    public string UserName => userName.Content;

    /// <summary>The disc's tint of a place: red, green and blue behind the three medals, plain from the fourth on.</summary>
    public static Color PlaceColor(int place) => place switch
    {
        1 => new(1f, 0f, 0f, 1f),
        2 => new(0f, 1f, 0f, 1f),
        3 => new(0f, 0f, 1f, 1f),
        _ => Color.White,
    };

    /// <summary>The title frame's colour for title rarities 1 to 4 (plain to gold); null leaves the frame as laid out.</summary>
    public static Color? TitleFrameColor(int rarity) => rarity switch
    {
        1 => GameTheme.Plain,
        2 => GameTheme.ChartFrame,
        3 => GameTheme.ChartLimit,
        4 => GameTheme.Accent,
        _ => null,
    };

    public void Initialize(IAssetLoader? assets, int place, PvpRivalInfo player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Place = place;
        Player = player;
        var medal = place is >= 1 and <= 3;
        leagueRankImage.SetActive(medal);
        leagueRankText.GameObject.SetActive(!medal);
        iconImage.Color = PlaceColor(place);
        var placeText = place.ToString(CultureInfo.InvariantCulture);
        if (medal)
        {
            medalText.Content = placeText;
        }
        else
        {
            leagueRankText.Content = placeText;
        }
        var fighter = player.character_data;
        characterIcon.Texture = fighter is null ? null : assets?.GetTexture(AssetPathGetting.GetCharacterIcon(fighter.character_id));
        characterLevelText.Content = (fighter?.character_level ?? 0).ToString(CultureInfo.InvariantCulture);
        userName.Content = player.name ?? string.Empty;
        userIdText.Content = Format(PlayerIdFormat, player.player_id);
        userTitleText.Content = player.title_info?.title_name ?? string.Empty;
        if (TitleFrameColor(player.title_info?.title_rarity ?? 0) is { } frame)
        {
            userTitleFrame.Color = frame with { A = TitleFrameAlpha };
        }
        userRankText.Content = Format(RankFormat, player.rank);
        followData.Initialize(player.friend_state, player.player_id);
        focusObject.SetActive(player.player_id == global::Data.PlayerData.Manager.Get()?.PlayerID);
        if (!hooked)
        {
            hooked = true;
            iconButton.OnClick.AddListener(() =>
            {
                if (Player is { } shown)
                {
                    Tapped.Invoke(shown);
                }
            });
        }
    }

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
