using System.Collections;
using Common;
using Common.Data;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace PVPTop;

/// <summary>
/// The league list pop-up: the ten leagues highest first with the points each begins at, the player's own marked,
/// opened scrolled to it. The rows are built, with their pictures, on the first opening of a visit and kept.
/// </summary>
public sealed class LeagueViewer : Component
{
    [FileField] private GameObject viewerObject = null!;
    [FileField] private ScrollRect scroll = null!;
    [FileField] private LeagueIcon iconPrefab = null!;
    [FileField] private Transform iconParent = null!;
    [FileField] private Button? activeButton = null;
    [FileField] private Button closingButton = null!;

    /// <summary>The points each league begins at, league 1 first.</summary>
    private static readonly int[] leaguePoints = [0, 150, 300, 600, 1000, 1500, 2000, 2500, 3000, 3500];

    private readonly List<LeagueIcon> iconList = [];

    public IReadOnlyList<LeagueIcon> Icons => iconList;

    public bool IsBuilding { get; private set; }

    public Button? ActiveButton => activeButton;

    public Button? ClosingButton => closingButton;

    public ScrollRect? Scroll => scroll;

    /// <summary>The fixed table of leagues, lowest first.</summary>
    public static List<LeagueData> TestSetupLeagueData() =>
        [.. leaguePoints.Select((point, i) => new LeagueData(i + 1, PVPLeagueNames.Of(i + 1), point))];

    /// <summary>
    /// The list's vertical position (1 the top) that shows the player's row: <paramref name="own"/> is the row's
    /// place from 1 at the top, 0 when the player's league is not in the table (the top).
    /// </summary>
    public static float ScrollPosition(int own, int count) => 1f - ((float)own / count);

    public void Initialize(IAssetLoader assets, PvpLeagueInfo info)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(info);
        iconList.Clear();
        activeButton?.OnClick.AddListener(() => OpenViewer(assets, info));
        closingButton.OnClick.AddListener(() =>
        {
            viewerObject.SetActive(false);
            GameObject.SetActive(false);
        });
    }

    public void OpenViewer(IAssetLoader assets, PvpLeagueInfo info)
    {
        GameObject.SetActive(true);
        if (iconList.Count > 0)
        {
            viewerObject.SetActive(true);
            BindBack();
            return;
        }
        if (IsBuilding)
        {
            return;
        }
        viewerObject.SetActive(false);
        StartCoroutine(CreateLeagueIcon(assets, info));
    }

    public IEnumerator CreateLeagueIcon(IAssetLoader assets, PvpLeagueInfo info)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(info);
        IsBuilding = true;
        var locked = CommonModule.Exists ? CommonModule.UILock() : null;
        var backKey = CommonModule.Exists ? CommonModule.BackKey : null;
        backKey?.SetEnable(false);
        try
        {
            var list = TestSetupLeagueData().OrderByDescending(league => league.LeaguePoint).ToList();
            foreach (var league in list)
            {
                assets.Add(AssetPathGetting.GetPVPLeagueName(league.LeagueID));
                assets.Add(AssetPathGetting.GetPVPLeagueListImage(league.LeagueID));
            }
            yield return assets.Load();
            var views = new AssetLoaderViews(assets);
            var own = 0;
            for (var index = 1; index <= list.Count; index++)
            {
                var data = list[index - 1];
                var icon = GameObject.Instantiate(iconPrefab.GameObject, iconParent, worldPositionStays: false).GetComponent<LeagueIcon>()!;
                icon.Initialize(views, data, data.LeagueID == info.LeagueID);
                if (data.LeagueID == info.LeagueID)
                {
                    own = index;
                }
                icon.GameObject.SetActive(true);
                iconList.Add(icon);
            }
            viewerObject.SetActive(true);

            // The position is one of the list as laid out, so the rows are laid out at once rather than at the frame's end.
            if (iconParent is RectTransform rows)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(rows);
            }
            scroll.VerticalNormalizedPosition = ScrollPosition(own, list.Count);
        }
        finally
        {
            locked?.Dispose();
            IsBuilding = false;
        }
        BindBack();
        backKey?.SetEnable(true);
    }

    private void BindBack()
    {
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closingButton);
        }
    }
}
