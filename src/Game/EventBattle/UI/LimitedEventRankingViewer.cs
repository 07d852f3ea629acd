/*
 * Shows the two ranking lists handed to Open, which the detail window's ranking button calls.
 * Initialize must run first, as it stores the loader, labels the tabs and wires the buttons. Open
 * then compares event IDs: the same ID keeps the entries already built, while another one starts
 * the coroutine that queues the missing fighter icons, loads them together and builds both lists.
 * AssetSetFlag and DisplayIconList carry the state between these steps.
 */
using System.Collections;
using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;
using WebAPI;

namespace EventBattle.UI;

/// <summary>
/// A limited event's ranking under two tabs, the top places and the places around the player, both as the event's
/// detail fetch brought them; it calls no server. The entries are rebuilt only for another event than the last.
/// </summary>
public sealed class LimitedEventRankingViewer : Component
{
    public const string TopTabPrefix = "Top";
    public const string AroundTabPrefix = "付近";

    [FileField] private Button topTabButton = null!;
    [FileField] private Button myTabButton = null!;
    [FileField] private GameObject topTabSelectImage = null!;
    [FileField] private GameObject myTabSelectImage = null!;
    [FileField] private GameObject topBaseObject = null!;
    [FileField] private GameObject myBaseObject = null!;
    [FileField] private GameObject viewerObject = null!;
    [FileField] private LimitedEventRankingIcon iconPrefab = null!;
    [FileField] private Transform iconTopParent = null!;
    [FileField] private Transform iconParent = null!;
    [FileField] private Button closingButton = null!;
    [FileField] private GameObject quickLoad = null!;
    [FileField] private GameObject topNotRankingText = null!;
    [FileField] private GameObject notRankingText = null!;
    [FileField] private Text topRankingTabText = null!;
    [FileField] private Text myRankingTabText = null!;

    public int EventID { get; private set; }

    /// <summary>The screen's profile pop-up, which an entry's tap opens.</summary>
    public UserViewer? UserViewer { get; set; }

    public IAssetLoader? Assets { get; private set; }

    /// <summary>
    /// True while a path queued by SetAddAsset waits for the load; it lets CallGetPvpRanking skip
    /// the loader when it already holds the icons.
    /// </summary>
    public bool AssetSetFlag { get; private set; }

    /// <summary>
    /// Entries of both tabs, top list first; the next build destroys exactly what is listed here.
    /// </summary>
    public List<LimitedEventRankingIcon> DisplayIconList { get; } = [];

    /// <summary>How many times the entries were built; a reopening of the same event builds nothing.</summary>
    public int BuildCount { get; private set; }

    public Text? TopRankingTabText => topRankingTabText;

    public Text? MyRankingTabText => myRankingTabText;

    public Button? MyTabButton => myTabButton;

    public Button? ClosingButton => closingButton;

    /// <summary>
    /// A RankingNum of 100 labels the tabs "Top100" and "付近100". Call it once per viewer, since
    /// each call adds further listeners to the buttons.
    /// </summary>
    public void Initialize(IAssetLoader? assets, int RankingNum)
    {
        Assets = assets;
        topRankingTabText.Content = TopTabPrefix + RankingNum.ToString(CultureInfo.InvariantCulture);
        myRankingTabText.Content = AroundTabPrefix + RankingNum.ToString(CultureInfo.InvariantCulture);
        topTabButton.OnClick.AddListener(() => SelectTab(true));
        myTabButton.OnClick.AddListener(() => SelectTab(false));
        closingButton.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            UISound.Play(SoundIDWork.SEPopupDelete);
        });
    }

    public void Open(int argEventID, OrderedDictionary<string, EventGetRankingList.RankingListItem>? TopRankingList, OrderedDictionary<string, EventGetRankingList.RankingListItem>? RankingList)
    {
        GameObject.SetActive(true);
        if (argEventID == EventID)
        {
            BindBack();
            return;
        }
        EventID = argEventID;
        // The entries stay hidden until the coroutine has built them, so the last event's places
        // are not seen under the new one.
        viewerObject.SetActive(false);
        StartCoroutine(CallGetPvpRanking(TopRankingList, RankingList));
    }

    /// <summary>Builds the entries of both lists once their fighters' icons have loaded.</summary>
    public IEnumerator CallGetPvpRanking(OrderedDictionary<string, EventGetRankingList.RankingListItem>? TopRankingList, OrderedDictionary<string, EventGetRankingList.RankingListItem>? RankingList)
    {
        foreach (var icon in DisplayIconList)
        {
            icon.Destroy();
        }
        DisplayIconList.Clear();
        AssetSetFlag = false;
        quickLoad.SetActive(true);
        QueueIcons(TopRankingList, topNotRankingText);
        QueueIcons(RankingList, notRankingText);
        // Both lists are queued first so that one load serves them; it must end before Build,
        // where each entry reads its texture once.
        if (AssetSetFlag && Assets is not null)
        {
            yield return Assets.Load();
            AssetSetFlag = false;
        }
        Build(TopRankingList, iconTopParent);
        Build(RankingList, iconParent);
        BuildCount++;
        quickLoad.SetActive(false);
        viewerObject.SetActive(true);
        BindBack();
    }

    /// <summary>Queues a path the loader does not hold yet.</summary>
    public void SetAddAsset(string name)
    {
        if (Assets is not null && Assets.Get(name) is null)
        {
            Assets.Add(name);
            AssetSetFlag = true;
        }
    }

    private void QueueIcons(OrderedDictionary<string, EventGetRankingList.RankingListItem>? list, GameObject? notice)
    {
        // The notice depends on null alone: an empty list hides it and adds no entries.
        notice?.SetActive(list is null);
        foreach (var item in list?.Values.AsEnumerable() ?? [])
        {
            // A missing fighter falls back to ID 0, as in LimitedEventRankingIcon.Initialize; both
            // must form the same path, or the entry would ask for an icon that was not queued.
            SetAddAsset(AssetPathGetting.GetCharacterIcon(item.player_info?.character_data?.character_id ?? 0));
        }
    }

    /// <summary>An entry per place in the list's order; a key that is not a whole number is skipped.</summary>
    private void Build(OrderedDictionary<string, EventGetRankingList.RankingListItem>? list, Transform? holder)
    {
        if (list is null || holder is null)
        {
            return;
        }
        foreach (var (key, item) in list)
        {
            // The place is the key, not the position in the list. NumberStyles.None takes digits
            // only: "12" gives 12, while "-1", " 3", an empty key or a number beyond int's range
            // is skipped.
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var place))
            {
                Log.Warning($"[LimitedEventRankingViewer] the ranking key \"{key}\" is not a place and is skipped");
                continue;
            }
            var made = GameObject.Instantiate(iconPrefab, holder);
            // Handed over at build time, so the screen has to set UserViewer before the build for
            // a tap to open the profile.
            made.UserViewer = UserViewer;
            made.Initialize(Assets, place, item);
            made.GameObject.SetActive(true);
            DisplayIconList.Add(made);
        }
    }

    /// <summary>
    /// Runs only from the tab buttons; Open leaves the tab alone, so a reopening shows the one last
    /// chosen.
    /// </summary>
    private void SelectTab(bool top)
    {
        topTabSelectImage.SetActive(top);
        myTabSelectImage.SetActive(!top);
        topBaseObject.SetActive(top);
        myBaseObject.SetActive(!top);
        UISound.Play(SoundIDWork.SETabPush);
    }

    private void BindBack()
    {
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closingButton);
        }
    }
}
