using System.Collections;
using System.Globalization;
using Common;
using Common.Data;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;
using WebAPI;

namespace PVPTop;

/// <summary>
/// The window of what the player's league gives: the skill points a win earns (least and most) and their daily cap,
/// and the box kinds the league's wins can bring, loaded from the server on the first opening that succeeds and kept
/// for the visit. A refused load leaves the list hidden, and the next opening loads again. The back key is off while
/// the list loads and closes the window otherwise.
/// </summary>
public sealed class GetRewardViewer : Component
{
    /// <summary>Follows the league's name in the title.</summary>
    public const string TitleSuffix = "獲得報酬";

    [FileField] private GameObject viewerObject = null!;
    [FileField] private Button? activeButton = null;
    [FileField] private Text titleText = null!;
    [FileField] private Text getSkillPointMin = null!;
    [FileField] private Text getSkillPointMax = null!;
    [FileField] private Text getSkillPointLimit = null!;
    [FileField] private RewardIcon iconPrefab = null!;
    [FileField] private Transform iconParent = null!;
    [FileField] private Button closingButton = null!;
    [FileField] private QuickLoad? quickLoad = null;

    private readonly List<RewardIcon> icons = [];
    private PvpLeagueInfo? info;
    private bool isLoading;

    /// <summary>The list has been built.</summary>
    public bool IsLoad { get; private set; }

    public IReadOnlyList<RewardIcon> Icons => icons;

    public Button? ActiveButton => activeButton;

    public Button? ClosingButton => closingButton;

    public GameObject? ViewerObject => viewerObject;

    public string Title => titleText.Content;

    /// <summary>The least, the most and the day's cap of the skill points a win gives, as shown.</summary>
    public (string Min, string Max, string Limit) SkillPoints =>
        (getSkillPointMin.Content, getSkillPointMax.Content, getSkillPointLimit.Content);

    public void Initialize(IAssetLoader assets, PvpLeagueInfo leagueInfo)
    {
        ArgumentNullException.ThrowIfNull(assets);
        info = leagueInfo ?? throw new ArgumentNullException(nameof(leagueInfo));
        titleText.Content = leagueInfo.LeagueName + TitleSuffix;
        getSkillPointMin.Content = leagueInfo.WinSkillPointMin.ToString(CultureInfo.InvariantCulture);
        getSkillPointMax.Content = leagueInfo.WinSkillPoint.ToString(CultureInfo.InvariantCulture);
        getSkillPointLimit.Content = leagueInfo.TodaySkillPointLimit.ToString(CultureInfo.InvariantCulture);
        activeButton?.OnClick.AddListener(() => OpenViewer(assets));
        closingButton.OnClick.AddListener(Close);
    }

    public void OpenViewer(IAssetLoader assets)
    {
        GameObject.SetActive(true);
        if (IsLoad)
        {
            BindBack();
            return;
        }
        if (isLoading)
        {
            return;
        }
        viewerObject.SetActive(false);
        StartCoroutine(CallGetTreasurePatternList(assets));
    }

    /// <summary>Loads the league's box kinds and their pictures and lists them rarest second; every path ends with the back key closing the window.</summary>
    public IEnumerator CallGetTreasurePatternList(IAssetLoader assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        isLoading = true;
        var backKey = CommonModule.Exists ? CommonModule.BackKey : null;
        backKey?.SetEnable(false);
        quickLoad?.SetActive();
        try
        {
            var call = new GetTreasurePatternList { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0, league_id = info?.LeagueID ?? 0 } };
            yield return call.Call();
            if (call.Error is null && call.Response is { error_code: 0 } answer)
            {
                var kinds = TreasurePatterns.InViewOrder(answer);
                foreach (var kind in kinds)
                {
                    assets.Add(AssetPathGetting.GetPVPBoxName(kind.rarity));
                }
                yield return assets.Load();
                Build(assets, kinds);
            }
            else
            {
                Log.Warning($"[GetRewardViewer] {call.Path} was refused ({call.Response?.error_code ?? 0}); the list stays hidden until the next opening.");
            }
        }
        finally
        {
            quickLoad?.SetDisable();
            isLoading = false;
        }
        BindBack();
        backKey?.SetEnable(true);
    }

    private void Build(IAssetLoader assets, IReadOnlyList<GetTreasurePatternList.TreasureListItem> kinds)
    {
        foreach (var kind in kinds)
        {
            var icon = GameObject.Instantiate(iconPrefab.GameObject, iconParent, worldPositionStays: false).GetComponent<RewardIcon>()!;
            icon.Initialize(assets, kind);
            icon.GameObject.SetActive(true);
            icons.Add(icon);
        }
        viewerObject.SetActive(true);
        IsLoad = true;
    }

    private void Close()
    {
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    private void BindBack()
    {
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closingButton);
        }
    }
}
