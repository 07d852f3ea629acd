using System.Collections;
using System.Globalization;
using Common.Data;
using Data.Player;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;
using WebAPI;

namespace Common;

/// <summary>
/// Another player's profile popup: fighter icon, name, level, total power, title, rank, id, PVP record, the eight
/// cards of the shown deck (each opening the card detail the popup carries), the fighter's stat chart and the follow
/// buttons with their confirmation. It opens
/// at once and shows its panel once the art is loaded; the back key waits for the panel. A supporter's profile shows
/// no follow buttons, and neither does any later opening of the same popup; the PVP bot's (the rival with no player's
/// id, in a result or a battle history) shows none either.
/// </summary>
public sealed class UserViewer : Component
{
    public const string PrefabFile = "Common/UserViewer.prefab.yaml";

    /// <summary>The rival id of a PVP battle against the bot: no player has it, so there is nobody to follow.</summary>
    public const int BotRivalId = 0;

    [FileField] private GameObject viewerObject = null!;
    [FileField] private RawImage characterIcon = null!;
    [FileField] private Text userName = null!;
    [FileField] private FollowViewer followViewer = null!;
    [FileField] private FriendStatusControl statusControl = null!;
    [FileField] private CommonCharacterStatus characterStatsu = null!;
    [FileField] private Text levelText = null!;
    [FileField] private Text allPowerText = null!;
    [FileField] private Text titleText = null!;
    [FileField] private Text rankText = null!;
    [FileField] private Text userIdText = null!;
    [FileField] private Text leaguePointText = null!;
    [FileField] private Text battleCountText = null!;
    [FileField] private Text winCountText = null!;
    [FileField] private List<UserSkillIcon> skillIconList = [];
    [FileField] private Button closingButton = null!;
    [FileField] private UserSkillDetailViewer skillDetailViewer = null!;

    private IAssetLoader? assets;
    private IViewAssetLoader views = new NoViewAssets();
    private IDisposable? connecting;

    public IAssetLoader? Assets => assets;

    /// <summary>False after a supporter's profile: the follow buttons stay hidden.</summary>
    public bool IsOpenFollowButton { get; private set; }

    public bool IsPanelShown => viewerObject.ActiveSelf;

    public string ShownName => userName.Content;

    public string PowerText => allPowerText.Content;

    public string BattleCountText => battleCountText.Content;

    public string WinCountText => winCountText.Content;

    public IReadOnlyList<UserSkillIcon> SkillIcons => skillIconList;

    public FriendStatusControl? StatusControl => statusControl;

    public Button? ClosingButton => closingButton;

    public void Initialize(IAssetLoader? loader)
    {
        assets = loader;
        IsOpenFollowButton = true;
        GameObject.SetActive(false);
        closingButton.OnClick.RemoveAllListeners();
        closingButton.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            UISound.Play(SoundIDWork.SEPopupDelete);
        });
        views = loader is null ? new NoViewAssets() : new AssetLoaderViews(loader);
        foreach (var icon in skillIconList)
        {
            icon.Initialize(views);
        }
        skillDetailViewer.Initialize(views);
        followViewer.Initialize();
    }

    public FollowViewer? GetFollowViewer() => followViewer;

    /// <summary>Hides the popup without a sound.</summary>
    public void CloseUserViewer() => GameObject.SetActive(false);

    public void OpenViewer(GetPvpRankingList.RankingListItem item, UserFollowData? data) => Open(new UserData(item), data);

    public void OpenViewer(GetPvpHistory.PvpHistoryItem item, UserFollowData? data) => Open(new UserData(item), data);

    /// <summary>The rival of a finished or a forfeited PVP battle.</summary>
    public void OpenViewer(PvpRivalInfo item, UserFollowData? data) => Open(new UserData(item), data);

    public void OpenViewer(int playerId, SearchFriend.FriendListItem item, UserFollowData? data) => Open(new UserData(playerId, item), data);

    public void OpenViewer(EventGetRankingList.RankingListItem item, UserFollowData? data) => Open(new UserData(item), data);

    public void OpenViewer(Friend friend, UserFollowData? data) => Open(new UserData(friend), data);

    public void OpenViewer(RentalFriend supporter, UserFollowData? data)
    {
        IsOpenFollowButton = false;
        Open(new UserData(supporter), data);
    }

    /// <summary>Fills the panel from a record whose art is loaded; the relation shown is the tapped entry's.</summary>
    public void SetViewerUI(UserData user, UserFollowData? data)
    {
        ArgumentNullException.ThrowIfNull(user);
        characterIcon.Texture = views.GetTexture(AssetPathGetting.GetCharacterIcon(user.CharacterID));
        userName.Content = PlayerLabel.Of(user.UserName, user.UserID);
        levelText.Content = Number(user.Level);
        allPowerText.Content = Number(user.TotalPower);
        titleText.Content = user.Title ?? string.Empty;
        rankText.Content = Number(user.Rank);
        userIdText.Content = Number(user.UserID);
        leaguePointText.Content = Number(user.LeaguePoint);
        battleCountText.Content = Number(user.DuelTotal);
        winCountText.Content = Number(user.WinTotal);
        var deck = user.DeckData ?? [];
        for (var slot = 0; slot < skillIconList.Count; slot++)
        {
            var card = slot < deck.Count ? deck[slot] : null;
            skillIconList[slot].GameObject.SetActive(card is not null);
            if (card is { } shown)
            {
                skillIconList[slot].ChangeSkillIcon(shown.SkillId, shown.Level);
            }
        }
        statusControl.Initialize(user.UserID, (int)(data?.Status ?? FriendStatus.None), data);
        if (!IsOpenFollowButton || user.UserID == BotRivalId)
        {
            statusControl.OffButtonGroup();
        }
        if (user.CharacterData is { CharacterID: > 0 } stats)
        {
            characterStatsu.BuildupValueInitialize(stats);
        }
    }

    protected override void OnDestroy() => connecting?.Dispose();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Open(UserData user, UserFollowData? data)
    {
        viewerObject.SetActive(false);
        GameObject.SetActive(true);
        StartCoroutine(LoadAssets(user, data));
    }

    private IEnumerator LoadAssets(UserData user, UserFollowData? data)
    {
        connecting?.Dispose();
        connecting = CommonModule.ShowConnecting();
        CommonModule.BackKey.SetEnable(false);
        if (assets is not null)
        {
            assets.Add(AssetPathGetting.GetCharacterIcon(user.CharacterID));
            assets.Add((user.DeckData ?? []).OfType<UserCard>().Select(card => CommonMenuSkillIcon.IconPath(card.SkillId)));
            yield return assets.Load();
        }
        SetViewerUI(user, data);
        viewerObject.SetActive(true);
        connecting.Dispose();
        connecting = null;
        CommonModule.BackKey.Bind(closingButton);
        CommonModule.BackKey.SetEnable(true);
    }
}
