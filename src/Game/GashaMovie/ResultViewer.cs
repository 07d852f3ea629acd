/*
 * Turns a finished draw into side-scrolling pages of icons and then runs the server calls that end
 * the scene. Initialize has to come first: it keeps the context, builds pages and icons, writes
 * the sold points on them and wires the two buttons. From then on Update watches the scroll and
 * gets pictures loaded one page ahead through the context's loader. The page table, the load list
 * and the page text count pages from 1. The back button starts the leaving coroutine, which
 * refreshes the cards, then the player record, and picks the next scene from that record.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using Common;
using Common.Gasha;
using Common.Tutorial;
using Data;
using Data.Player;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Utility;
using Sound.Data;
using WebAPI;

namespace GashaMovie;

/// <summary>
/// The draw's result: every prize as an icon, fifteen to a page, the points of the cards sold, the redraw offer while
/// the gacha allows one, and the way out. Leaving commits a held result (gacha types 3 and 4), takes the server's
/// cards and player record, and goes on to the tutorial, the lobby's tab and page, or the PVP top after a treasure
/// box. A card list or player record the server does not give goes to the error event, and the local records stay.
/// </summary>
public sealed class ResultViewer : Component
{
    public const int IconLimit = 15;

    public const string PageFormat = "{0}/{1}";

    private static readonly CompositeFormat pageFormat = CompositeFormat.Parse(PageFormat);

    [FileField] private RectTransform pageParent = null!;
    [FileField] private RectTransform iconParent = null!;
    [FileField] private IconSet iconPrefab = null!;
    [FileField] private Button backButton = null!;
    [FileField] private Button redrawButton = null!;
    [FileField] private RedrawViewer redrawViewer = null!;
    [FileField] private Text redrawCountText = null!;
    [FileField] private UISideScrollNonLoop scroll = null!;
    [FileField] private Text pageText = null!;

    [Service] private TutorialManager tutorial = null!;

    private readonly List<RectTransform> pageList = [];
    /// <summary>
    /// Icons by page number, counted from 1: 32 prizes give the keys 1, 2 and 3 with 15, 15 and 2
    /// icons.
    /// </summary>
    private readonly Dictionary<int, List<IconSet>> pageTable = [];
    private readonly List<IconSet> iconList = [];
    /// <summary>
    /// Page numbers whose pictures need no further request; a number is entered when its load
    /// starts, not when it ends, so paging back and forth does not start it twice.
    /// </summary>
    private readonly List<int> loadPageList = [];
    private GashaMovieSceneContext? context;
    private int watchedPage;

    /// <summary>The fighters whose icon and name were asked for, shared by every icon.</summary>
    public List<int> LoadCharacterIconList { get; set; } = [];

    public IReadOnlyList<RectTransform> Pages => pageList;

    public IReadOnlyDictionary<int, List<IconSet>> PageTable => pageTable;

    public IReadOnlyList<int> LoadPageList => loadPageList;

    public Button? BackButton => backButton;

    public Button? RedrawButton => redrawButton;

    public UISideScrollNonLoop? Scroll => scroll;

    public string PageText => pageText.GameObject.ActiveSelf ? pageText.Content : string.Empty;

    public string RedrawCostText => redrawCountText.Content;

    /// <summary>
    /// Meant to run once per viewer, since listeners, pages and icons are added to what is there
    /// and nothing is cleared. The context is stored before the icons are built because CreateIcon
    /// takes the loader from it.
    /// </summary>
    public void Initialize(List<PrizeData> dataList, List<SellData> sellList, GashaMovieSceneContext argContext)
    {
        ArgumentNullException.ThrowIfNull(dataList);
        ArgumentNullException.ThrowIfNull(sellList);
        context = argContext ?? throw new ArgumentNullException(nameof(argContext));
        redrawButton.GameObject.SetActive(false);
        if (context.Gasha is { } gasha && GashaRedraw.IsOffered(gasha.RedrawCount, context.redrawData))
        {
            redrawButton.GameObject.SetActive(true);
            redrawCountText.Content = context.redrawData?.redrawing_cost?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        }
        CreateSkillIcon(dataList);
        // Has to follow CreateSkillIcon, which fills the icon list searched here.
        foreach (var sale in sellList)
        {
            // One card can sit on several icons, so its sale is shared among them by their copies.
            // With no matching icon the total is 0, but the loop below then has no turn and the
            // division is not reached.
            var same = iconList.Where(icon => icon.PrizeID == sale.SkillID).ToList();
            var total = same.Sum(icon => icon.Count);
            foreach (var icon in same)
            {
                // Whole-number division gives the points per copy first: 300 points over 3 copies
                // make 100 each, so an icon with 2 copies shows +200 and one with a single copy
                // +100.
                icon.SetSellObject(sale.SellsValue / total * icon.Count);
            }
        }
        // A treasure box has no gacha and passes type 0, which skips the commit of a held result.
        backButton.OnClick.AddListener(() => StartCoroutine(CallRefkectRedrawingGashaResult(context.Gasha?.GashaType ?? 0)));
        redrawButton.OnClick.AddListener(OpenRedraw);
    }

    public void OpenViewer()
    {
        CommonModule.BackKey.Bind(backButton);
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Starts a page at every index divisible by 15, so 0, 15 and 30. An empty list makes no page,
    /// leaves the page table empty and hides the page text.
    /// </summary>
    public void CreateSkillIcon(List<PrizeData> dataList)
    {
        ArgumentNullException.ThrowIfNull(dataList);
        var collected = new List<IconSet>();
        RectTransform? page = null;
        for (var i = 0; i < dataList.Count; i++)
        {
            if (i % IconLimit == 0)
            {
                page = CreatePage(collected);
            }
            collected.Add(CreateIcon(page!, dataList[i], i));
        }
        if (collected.Count > 0)
        {
            // CreatePage stores a page only when the next one begins, so the last page is stored
            // here. The list is not reused afterwards and needs no copy.
            pageTable[pageList.Count] = collected;
        }
        scroll.Initialize(pageList, true);
        // Page 1 counts as loaded from the start and 0 is no key of the page table, so loading
        // ahead begins with page 2.
        loadPageList.AddRange([0, 1]);
        pageText.GameObject.SetActive(pageList.Count > 1);
        // As 0 matches no page, the first Update that sees page 1 treats it as a change, which
        // writes the page text and requests page 2.
        watchedPage = 0;
    }

    /// <summary>Stores the icons of the page just filled and lays a new page beside the others.</summary>
    public RectTransform CreatePage(List<IconSet> pageIconList)
    {
        ArgumentNullException.ThrowIfNull(pageIconList);
        var template = iconParent;
        if (pageList.Count > 0)
        {
            // Before the new page is added, the count equals the number of the page just filled.
            // The icons are copied because the caller's list is cleared next and used again.
            pageTable[pageList.Count] = [.. pageIconList];
            pageIconList.Clear();
        }
        var page = GameObject.Instantiate(template.GameObject, pageParent).RectTransform!;
        var width = template.Rect.Width;
        // The count is read before the page joins the list, so the first page lies on the
        // template; with a width of 900 the next ones are shifted by 900 and 1800.
        page.AnchoredPosition = new Vector2(template.AnchoredPosition.X + (width * pageList.Count), template.AnchoredPosition.Y);
        page.GameObject.SetActive(true);
        pageList.Add(page);
        return page;
    }

    public IconSet CreateIcon(RectTransform page, PrizeData data, int index)
    {
        ArgumentNullException.ThrowIfNull(page);
        var template = iconPrefab;
        var icon = GameObject.Instantiate(template.GameObject, page).GetComponent<IconSet>()!;
        // Each icon keeps a reference to the shared fighter list, so a list assigned to the
        // property later does not reach icons already made.
        icon.Initialize(LoadCharacterIconList, data, context?.Assets);
        iconList.Add(icon);
        return icon;
    }

    /// <summary>
    /// Loads one page's pictures and only then hands them to its icons. Without a loader, or for a
    /// number not in the page table, it ends at once.
    /// </summary>
    public IEnumerator LoadSkillAssets(int page)
    {
        if (context?.Assets is not { } assets || !pageTable.TryGetValue(page, out var icons))
        {
            yield break;
        }
        assets.Add(icons.Select(icon => PrizeArt.Icon(icon.PrizeID)));
        yield return assets.Load();
        UpdateIcon(page);
    }

    public void UpdateIcon(int page)
    {
        foreach (var icon in pageTable.GetValueOrDefault(page) ?? [])
        {
            icon.UpdateIcon(context?.Assets);
        }
    }

    /// <summary>Commits a held result, takes the server's cards and player record, and leaves for the next screen.</summary>
    public IEnumerator CallRefkectRedrawingGashaResult(int gashaType)
    {
        UISound.Play(SoundIDWork.SEOK);
        var playerId = PlayerData.Manager.Get()?.PlayerID ?? 0;
        var connecting = CommonModule.ShowConnecting();
        // The commit is awaited before the card list is requested, so that the list is asked for
        // after the held result was sent.
        if (gashaType is 3 or 4)
        {
            yield return new ReflectRedrawingGashaResult { Request = { player_id = playerId } }.Call();
        }
        var cards = new GetSkillList { Request = { player_id = playerId } };
        yield return cards.Call();
        // TakeCards runs only if Failure finds nothing, which also guarantees that the response is
        // not null. Each way out below disposes the connecting display before it moves on.
        if ((Failure(cards.Error, cards.Response, cards.Path) ?? TakeCards(cards.Response!)) is { } cardError)
        {
            connecting.Dispose();
            SceneController.OnError.Invoke(cardError);
            yield break;
        }
        var data = new GetPlayerData { Request = { player_id = playerId } };
        yield return data.Call();
        // The cards were already replaced at this point, so an error here leaves the new cards
        // beside the old player record.
        if ((Failure(data.Error, data.Response, data.Path) ?? TakePlayer(data.Response!)) is { } playerError)
        {
            connecting.Dispose();
            SceneController.OnError.Invoke(playerError);
            yield break;
        }
        // Read again after the new record was stored, so the tutorial checks below use the
        // server's progress.
        var player = PlayerData.Manager.Get()!;
        if (!player.IsCompleted(TutorialStatus.NameInput))
        {
            connecting.Dispose();
            SceneRoutes.ThroughLoading(TutorialSceneContext.SceneName, new TutorialSceneContext());
        }
        else if (context?.Gasha is not null)
        {
            connecting.Dispose();
            SceneRoutes.ThroughLoading(GashaSceneContext.SceneName, new GashaSceneContext
            {
                ActiveType = context.GashaTabActiveType, ActiveID = context.GashaActiveGroupID, IsRequiredReload = false, IsDefaultTab = false,
            });
        }
        else
        {
            if (!player.IsCompleted(TutorialStatus.BoxOpen))
            {
                yield return tutorial.SetTutorialStatus(TutorialStatus.BoxOpen);
            }
            connecting.Dispose();
            SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
        }
    }

    protected override void Update()
    {
        if (pageList.Count == 0)
        {
            return;
        }
        var page = scroll.GetSelectPage();
        if (page != watchedPage)
        {
            watchedPage = page;
            OnPage(page);
        }
    }

    private void OnPage(int page)
    {
        // Loads the following page, if there is one: with 3 pages, page 1 requests 2, page 2
        // requests 3 and page 3 requests nothing.
        if (page < pageTable.Count && GameObject.ActiveInHierarchy && !loadPageList.Contains(page + 1))
        {
            loadPageList.Add(page + 1);
            StartCoroutine(LoadSkillAssets(page + 1));
        }
        if (pageList.Count >= 2)
        {
            pageText.Content = string.Format(CultureInfo.InvariantCulture, pageFormat, page, pageList.Count);
        }
    }

    private void OpenRedraw()
    {
        // The listener is attached even when no redraw is offered, so the offer is checked again
        // at the tap.
        if (context?.Gasha is { } gasha && GashaRedraw.IsOffered(gasha.RedrawCount, context.redrawData))
        {
            redrawViewer.OpenViewer();
            UISound.Play(SoundIDWork.SEPopupAppeal);
        }
    }

    /// <summary>The error of a call that failed or answered with an error code; none for a good answer.</summary>
    private static Exception? Failure(Exception? error, Orvik.WebAPI.CommonResponse? response, string path) =>
        error ?? (response is { error_code: 0 } ? null : new InvalidDataException($"{path} came without a good answer."));

    /// <summary>Replaces the owned cards with the server's list, read whole first; the error of a list without cards or with a bad key.</summary>
    private static InvalidDataException? TakeCards(GetSkillList.ResponseParams answer)
    {
        if (answer.skill_list is not { } list)
        {
            return new InvalidDataException("The card list came without skill_list; the cards held stay as they were.");
        }
        try
        {
            // Select is lazy, so entries are converted while Replace reads them, inside the try.
            // Only InvalidDataException becomes a returned error; other exceptions pass through.
            RecordTables.Replace(Skill.Manager, RecordKey.Entries(list).Select(entry => Skill.CreateFrom(entry.Id, entry.Data)));
            return null;
        }
        catch (InvalidDataException broken)
        {
            return broken;
        }
    }

    /// <summary>
    /// Gives back null once the record is stored, or the InvalidDataException that StoreFrom threw,
    /// so the caller can treat it like a failed call.
    /// </summary>
    private static InvalidDataException? TakePlayer(GetPlayerData.ResponseParams answer)
    {
        try
        {
            PlayerData.StoreFrom(answer);
            return null;
        }
        catch (InvalidDataException broken)
        {
            return broken;
        }
    }
}
