using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;

namespace HonoraryTitle.UI;

/// <summary>
/// The titles on pages of fifteen (five rows of three), each page a page width to the right of the one before, in a
/// pager with arrows from two pages on; the title worn above them; a tap opens the title's detail.
/// </summary>
public sealed class HonoraryTitleWindow : Component
{
    public const int VerticalCountMax = 5;
    public const int HorizontalCountMax = 3;
    public const float pageSize = 1280f;

    [FileField] private TitlePlate currentTitle = null!;
    [FileField] private HonoraryTitle prefab = null!;
    [FileField] private Transform parent = null!;
    [FileField] private GameObject pagePrefab = null!;
    [FileField] private UISideScrollNonLoop scroll = null!;
    [FileField] private HonoraryTitleDetailWindow detailWindow = null!;

    private readonly List<RectTransform> pageList = [];
    private readonly List<HonoraryTitle> banners = [];

    public int pageCountMax { get; } = VerticalCountMax * HorizontalCountMax;

    public IReadOnlyList<RectTransform> Pages => pageList;

    public IReadOnlyList<HonoraryTitle> Banners => banners;

    public HonoraryTitleDetailWindow? DetailWindow => detailWindow;

    public TitlePlate? CurrentTitle => currentTitle;

    public UISideScrollNonLoop? Scroll => scroll;

    public void Initialize(IReadOnlyList<AchievementTitle> titles)
    {
        ArgumentNullException.ThrowIfNull(titles);
        detailWindow.Initialize(OnSeen, ShowWorn);
        ShowWorn();
        CreateBanner(titles);
    }

    public void CreateBanner(IReadOnlyList<AchievementTitle> titles)
    {
        ArgumentNullException.ThrowIfNull(titles);
        RectTransform? page = null;
        for (var i = 0; i < titles.Count; i++)
        {
            if (i % pageCountMax == 0)
            {
                page = CreatePage();
            }
            if (page is null)
            {
                continue;
            }
            var banner = GameObject.Instantiate(prefab, page);
            banner.GameObject.SetActive(true);
            banner.Initialize(titles[i]);
            banner.GetButton()?.OnClick.AddListener(() => OnClickBanner(banner));
            banners.Add(banner);
        }
        scroll.Initialize(pageList, true);
    }

    public RectTransform? CreatePage()
    {
        var copy = GameObject.Instantiate(pagePrefab, parent);
        copy.SetActive(true);
        var page = (RectTransform)copy.Transform;
        var origin = ((RectTransform)pagePrefab.Transform).AnchoredPosition;
        page.AnchoredPosition = origin with { X = origin.X + (pageList.Count * pageSize) };
        pageList.Add(page);
        return page;
    }

    public void OnClickBanner(HonoraryTitle banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        if (banner.MyData is { } data)
        {
            detailWindow.Open(data);
        }
    }

    // The server took the title's new mark: its banner's NEW goes, and the worn title may have changed meanwhile.
    private void OnSeen(AchievementTitle title)
    {
        foreach (var banner in banners.Where(banner => banner.MyData == title))
        {
            banner.ChangeActiveNewImage();
        }
    }

    /// <summary>Shows the title the player wears now.</summary>
    public void ShowWorn()
    {
        var worn = global::Data.PlayerData.Manager.Get()?.Title;
        currentTitle.Show(worn?.TitleRarity ?? 0, worn?.TitleName);
    }
}
