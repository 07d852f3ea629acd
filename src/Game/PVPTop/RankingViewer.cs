using System.Collections;
using Common;
using CommonUI.DeckSelect;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;

namespace PVPTop;

/// <summary>
/// The league ranking pop-up. Its first opening in a visit fetches the top "RANKING_OFFSET" + 1 places at once and
/// loads every fighter icon, then shows the block of "PVP_RANKING_LOAD_COUNT" places that holds the player's own
/// place, the own entry highlighted near the top (the first block when the player has no place). Scrolling to either
/// end swaps in the neighbouring block and drops the far one, so at most two blocks of entries exist; the geometry is
/// <see cref="RankingLayout"/>'s. A reopening shows the list as it was. A tap on an entry raises
/// <see cref="ProfileRequested"/>.
/// </summary>
public sealed class RankingViewer : Component
{
    public const string PrefabFile = "PVPTop/RankingViewer.prefab.yaml";
    public const string NoRankingMessage = "ランキングがありません";
    public const float PagingPause = 0.2f;

    [FileField] private Scrollbar rankingScrollBar = null!;
    [FileField] private RectTransform scrollRectTransform = null!;
    [FileField] private GameObject viewerObject = null!;
    [FileField] private RankingIcon iconPrefab = null!;
    [FileField] private Transform iconParent = null!;
    [FileField] private Button? activeButton = null;
    [FileField] private Button closingButton = null!;
    [FileField] private QuickLoad quickLoad = null!;

    private readonly SortedDictionary<int, RankingIcon> iconList = [];
    private readonly Dictionary<int, GetPvpRankingList.RankingListItem> rankingTable = [];
    private IAssetLoader? assets;
    private bool isPaging;

    /// <summary>A tap on an entry, with its player, for the profile pop-up.</summary>
    public UIEvent<PvpRivalInfo> ProfileRequested { get; } = new();

    public bool IsLoad { get; private set; }

    public bool IsLoading { get; private set; }

    public bool IsPaging => isPaging;

    /// <summary>The player's own place in the list; 0 when absent.</summary>
    public int PlayerRank { get; private set; }

    public int LoadRankingCount { get; private set; }

    public int MaxRankingCount { get; private set; }

    public RankingLayout? Layout { get; private set; }

    /// <summary>The entries that exist, by place.</summary>
    public IReadOnlyDictionary<int, RankingIcon> Icons => iconList;

    public int TableCount => rankingTable.Count;

    public Button? ActiveButton => activeButton;

    public Button? ClosingButton => closingButton;

    public Scrollbar? ScrollBar => rankingScrollBar;

    public RectTransform? Content => scrollRectTransform;

    public void Initialize(IAssetLoader? loader)
    {
        assets = loader;
        IsLoad = false;
        LoadRankingCount = SettingValues.PVPRankingLoadCount;
        MaxRankingCount = SettingValues.RankingOffset + 1;
        iconPrefab.GameObject.SetActive(false);
        activeButton?.OnClick.AddListener(Open);
        closingButton.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            UISound.Play(SoundIDWork.SEPopupDelete);
        });
        rankingScrollBar.OnValueChanged.AddListener(OnScroll);
    }

    public void Open()
    {
        if (IsLoading)
        {
            return;
        }
        GameObject.SetActive(true);
        if (IsLoad)
        {
            PopupBackKey.Bind(closingButton);
            return;
        }
        viewerObject.SetActive(false);
        StartCoroutine(CallGetPvpRanking());
    }

    public IEnumerator CallGetPvpRanking()
    {
        IsLoading = true;
        quickLoad.SetActive();
        PlayerRank = 0;
        rankingTable.Clear();
        PopupBackKey.SetEnable(false);
        var player = PlayerData.Manager.Get()?.PlayerID ?? 0;
        var call = new GetPvpRankingList { Request = { player_id = player } };
        PVPRanking.FillRequest(call.Request);
        yield return call.Call();
        IsLoading = false;
        if (call.Error is not null || call.Response is not { error_code: 0 } response)
        {
            quickLoad.SetDisable();
            PopupBackKey.SetEnable(true);
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} refused the ranking."));
            yield break;
        }
        if (response.ranking_list is null)
        {
            quickLoad.SetDisable();
            GameObject.SetActive(false);
            PopupBackKey.SetEnable(true);
            DialogOpenHelper.OpenOKDialog(string.Empty, NoRankingMessage, null);
            yield break;
        }
        if (assets is not null)
        {
            assets.Add(response.ranking_list.Values.Select(item => AssetPathGetting.GetCharacterIcon(item.character_data?.character_id ?? 0)).Distinct());
            yield return assets.Load();
        }
        foreach (var (position, item) in PVPRanking.Positions(response))
        {
            rankingTable[position] = item;
            if (item.player_id == player && PlayerRank == 0)
            {
                PlayerRank = position;
            }
        }
        Build();
        quickLoad.SetDisable();
        IsLoad = true;
        viewerObject.SetActive(true);
        PopupBackKey.Bind(closingButton);
        PopupBackKey.SetEnable(true);
    }

    /// <summary>The paging check of one scrollbar value: 1 is the list's top end, 0 its bottom end.</summary>
    public void OnScroll(float value)
    {
        if (isPaging || Layout?.PagingAt(value) is not { } isParentUp)
        {
            return;
        }
        quickLoad.SetActive();
        StartCoroutine(LoadRankingIcon(isParentUp));
    }

    public IEnumerator LoadRankingIcon(bool isParentUp)
    {
        isPaging = true;
        var inputLock = CommonModule.Exists ? CommonModule.UiLockNotCover() : null;
        try
        {
            Layout?.Page(isParentUp);
            Sync(isParentUp);
            yield return new WaitForSeconds(PagingPause);
        }
        finally
        {
            quickLoad.SetDisable();
            inputLock?.Dispose();
            isPaging = false;
        }
    }

    private void Build()
    {
        foreach (var icon in iconList.Values)
        {
            GameObject.Destroy(icon.GameObject);
        }
        iconList.Clear();
        var height = iconPrefab.GetHeightSize();
        Layout = new RankingLayout(height, LoadRankingCount, MaxRankingCount, rankingTable.Count);
        if (Layout.FirstBlock(PlayerRank) is { } block)
        {
            Layout.Create(block.First, block.Last, false);
            if (PlayerRank != 0)
            {
                Layout.ScrollTo(PlayerRank, true, true);
            }
        }
        Sync(isParentUp: false);
    }

    // Brings the entries and the content in line with the layout: entries it dropped go, new ones are copied from the
    // template (above the others when they were added above), and every entry takes its slot.
    private void Sync(bool isParentUp)
    {
        if (Layout is not { } layout)
        {
            return;
        }
        foreach (var gone in iconList.Keys.Where(rank => !layout.Slots.ContainsKey(rank)).ToList())
        {
            GameObject.Destroy(iconList[gone].GameObject);
            iconList.Remove(gone);
        }
        var added = layout.Slots.Keys.Where(rank => !iconList.ContainsKey(rank));
        foreach (var rank in isParentUp ? added.Reverse().ToList() : added.ToList())
        {
            if (!rankingTable.TryGetValue(rank, out var item))
            {
                continue;
            }
            var icon = GameObject.Instantiate(iconPrefab.GameObject, iconParent, worldPositionStays: false).GetComponent<RankingIcon>()!;
            if (isParentUp)
            {
                icon.Transform.SetAsFirstSibling();
            }
            icon.Initialize(assets, rank, item);
            icon.Entry?.Tapped.AddListener(ProfileRequested.Invoke);
            icon.GameObject.SetActive(true);
            iconList[rank] = icon;
        }
        foreach (var (rank, slot) in layout.Slots)
        {
            if (iconList.TryGetValue(rank, out var icon))
            {
                icon.Place(slot);
            }
        }
        scrollRectTransform.Pivot = new(scrollRectTransform.Pivot.X, layout.ContentPivotY);
        scrollRectTransform.SizeDelta = new(scrollRectTransform.SizeDelta.X, layout.ContentHeight);
        scrollRectTransform.AnchoredPosition = new(scrollRectTransform.AnchoredPosition.X, layout.ContentY);
    }
}
