/*
 * Puts a set of shared meta-screen views on one scene and feeds them fixed sample data. Build
 * prepares what the views read, the common scene, the asset resolver and the sample records, and
 * only then instantiates the prefab that carries this component. Start fills the views from those
 * records and wires the four buttons, whose handlers open the item detail, the receipt window, the
 * sale window and the date-line watch. Timed work, such as hiding the detail again, runs in
 * coroutines owned by this component.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Common;
using CommonUI;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;
using Orvik.AssetManagement;

namespace App.MetaViews;

/// <summary>
/// The common meta-screen views on one screen over a small sample world: the header counting stamina down, the
/// side menu, the fighter status chart, a menu fighter, item tiles with an obtained-item set, treasure boxes and a
/// card icon, with buttons opening the popups and windows. Opened with "--scene MetaViews".
/// </summary>
public sealed class MetaViewShowcase : Component
{
    public const string SceneName = "MetaViews";
    /// <summary>
    /// Relative to AppContext.BaseDirectory, where Build looks for it, so the prefab has to be
    /// deployed beside the program.
    /// </summary>
    public const string PrefabFile = "MetaViews/MetaViewShowcase.prefab.yaml";

    /// <summary>
    /// Nothing in this class assigns the FileField members, and Start uses them without null
    /// checks, so the prefab has to supply each reference before Start runs.
    /// </summary>
    [FileField] private Header header = null!;
    [FileField] private CommonCharacterStatus status = null!;
    [FileField] private Text chartValue = null!;
    [FileField] private MenuSpineObject figure = null!;
    [FileField] private Text figureCaption = null!;
    [FileField] private List<ItemPrefab> tiles = [];
    [FileField] private Text dropCaption = null!;
    [FileField] private StoryTreasureBox treasureTemplate = null!;
    [FileField] private Transform treasureRow = null!;
    [FileField] private UserSkillIcon skillIcon = null!;
    [FileField] private Text skillName = null!;
    [FileField] private ItemDetail itemDetail = null!;
    [FileField] private AllGetWindow allGetWindow = null!;
    [FileField] private SimpleAutoSkillSellWindow sellWindow = null!;
    [FileField] private UserSkillDetailViewer skillDetail = null!;
    [FileField] private CommonDailyUpdate dailyUpdate = null!;
    [FileField] private Button itemDetailButton = null!;
    [FileField] private Button allGetButton = null!;
    [FileField] private Button sellButton = null!;
    [FileField] private Button dateLineButton = null!;

    public Header Header => header;

    public CommonRadarChart? Chart => status.RadarChart;

    public MenuSpineObject Figure => figure;

    /// <summary>
    /// Empty until ShowItems fills it during Start.
    /// </summary>
    public ItemDataSet Drops { get; } = new();

    public ItemDetail ItemDetail => itemDetail;

    public AllGetWindow AllGetWindow => allGetWindow;

    public SimpleAutoSkillSellWindow SellWindow => sellWindow;

    public UserSkillDetailViewer SkillDetail => skillDetail;

    public CommonDailyUpdate DailyUpdate => dailyUpdate;

    /// <summary>
    /// The order matters: Start and its helpers look up art and records, so the resolver and the
    /// tables must be in place before the prefab goes active.
    /// </summary>
    public static void Build(Scene scene)
    {
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        AssetLookup.Resolver = ShowcaseArt.Wrap(AssetLookup.Resolver);
        // Load turns this into Unix seconds, so the clock reading needs the offset of its own
        // zone; a wrong offset would shift the stamina countdown by that difference.
        ShowcaseRecords.Load(new DateTimeOffset(Orvik.WebAPI.Time.Now, World.Current.WallClock.LocalTimeZone.GetUtcOffset(Orvik.WebAPI.Time.Now)));
        using var prefab = Prefab.Load(Path.Combine(AppContext.BaseDirectory, PrefabFile));
        prefab.Instantiate().SetActive(true);
    }

    protected override void Start()
    {
        // Has to come before the caption below, which reads the chart's resulting hit-point value.
        // The format keeps up to four decimals, so 0.4375 is shown whole, and a missing chart
        // reads as 0.
        status.BuildupValueInitialize(ShowcaseRecords.FighterStatus);
        chartValue.Content = string.Format(CultureInfo.InvariantCulture, "体力 {0:0.####}", Chart?.HitPoint ?? 0f);
        ShowFigure();
        ShowItems();
        ShowTreasure();
        var assets = new LookupAssetLoader();
        // Inactive children are included because icons may sit inside popups that are still
        // closed. The helper is handed out before the skill views are initialised and given a
        // card.
        foreach (var icon in GameObject.GetComponentsInChildren<CommonMenuSkillIcon>(includeInactive: true))
        {
            icon.SkillIconHelper = GetComponent<SkillIconHelper>();
        }
        skillDetail.Initialize(assets);
        skillIcon.Initialize(assets);
        skillIcon.ChangeSkillIcon(ShowcaseRecords.AttackCard, 7);
        skillName.Content = SkillBaseMaster.Manager.Get(ShowcaseRecords.AttackCard)?.Name ?? string.Empty;
        itemDetail.Initialize();
        allGetWindow.Initialize();
        sellWindow.Initialize();
        itemDetailButton.OnClick.AddListener(ShowItemDetail);
        allGetButton.OnClick.AddListener(OpenAllGet);
        // Sell is an iterator, so calling it alone would run nothing; StartCoroutine drives it.
        sellButton.OnClick.AddListener(() => StartCoroutine(Sell()));
        dateLineButton.OnClick.AddListener(WatchDateLine);
    }

    /// <summary>The detail of the large potion, asked for at the screen's top-right corner and kept inside it.</summary>
    public void ShowItemDetail()
    {
        var icon = AssetLookup.Find(AssetPathGetting.GetItemIcon(ShowcaseRecords.LargePotion), typeof(Engine.Drawing.Texture)) as Engine.Drawing.Texture;
        itemDetail.SetDetail(icon, ShowcaseRecords.LargePotion);
        itemDetail.Show();
        // The point is in the parent's local space and is converted to world space, so the detail
        // needs a parent.
        itemDetail.SetPosition(itemDetail.Transform.Parent!.TransformPoint(new Vector3(900f, 500f, 0f)));
        StartCoroutine(HideDetailLater());
    }

    /// <summary>
    /// The rows are literals, independent of Drops and of the record store, so changing the sample
    /// items does not change this list.
    /// </summary>
    public void OpenAllGet() => allGetWindow.OpenWindow("一括受け取り", "以下の報酬を受け取りました", "所持上限を超えた分はプレゼントボックスに送られます",
    [
        new() { Name = "小判", Num = 300 },
        new() { Name = "スキルポイント", Num = 500 },
        new() { Name = "スタミナ回復薬（小）", Num = 2 },
        new() { Name = "称号「拳を極めし者」", Num = 0 },
    ]);

    /// <summary>Starts a watch whose date line is two seconds away.</summary>
    public void WatchDateLine()
    {
        // Without a date-line setting there is nothing to move, so the watch is not started.
        if (SettingMaster.Manager.Get(SettingKeys.AppDateLine) is not { } line)
        {
            return;
        }
        // Moves the instant to the game calendar's offset before taking the time of day, so
        // 14:30:10 there becomes "14:30:12". The new value replaces the loaded "05:00" and is
        // written before Initialize starts the watch.
        line.Value = Orvik.WebAPI.Time.NowOffset.ToOffset(GameCalendar.Offset).AddSeconds(2).ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        dailyUpdate.Initialize();
    }

    private IEnumerator Sell()
    {
        yield return sellWindow.Play(150);
    }

    private IEnumerator HideDetailLater()
    {
        // Counts real seconds, so a changed or stopped game time scale does not hold the detail
        // open.
        yield return new WaitForSecondsRealtime(3f);
        itemDetail.Hide();
    }

    private void ShowFigure()
    {
        // Only InvalidOperationException is turned into a caption; other failures leave Start. The
        // success caption is set after Create returns, so it never appears for a figure that
        // failed.
        try
        {
            figure.Create(new LookupAssetLoader(), ShowcaseRecords.Costume, isRight: true, "Wait", isColor2P: false, "Win");
            figureCaption.Content = "右向きは Left スキンで左右反転";
        }
        catch (InvalidOperationException)
        {
            // The fighters come from the asset manager; without it the stage stays empty.
            figureCaption.Content = "キャラクター素材が読み込まれていません";
        }
    }

    private void ShowItems()
    {
        // The small potion is dropped twice, 2 and 3, to show the set joining them into one entry
        // of 5. The caption at the end is fixed text, so change it together with these counts.
        Drops.SetDropItem([new ItemDrop(8, ShowcaseRecords.SmallPotion, 2, 3), new ItemDrop(8, 5103001, 1, 0), new ItemDrop(8, ShowcaseRecords.SmallPotion, 3, 5)]);
        var shown = Drops.Datas.Values.ToList();
        // Stops at the shorter list: surplus tiles keep their prefab look and surplus drops are
        // not shown.
        for (var i = 0; i < tiles.Count && i < shown.Count; i++)
        {
            var item = ItemMaster.Manager.Get(shown[i].ID);
            var icon = AssetLookup.Find(AssetPathGetting.GetItemIcon(shown[i].ID), typeof(Engine.Drawing.Texture)) as Engine.Drawing.Texture;
            // An id without a master row still gets a tile, with an empty name and description.
            tiles[i].Initialize(new CommonItemData { ID = shown[i].ID, Name = item?.Name ?? string.Empty, Desc = item?.Description ?? string.Empty }, icon, shown[i].GetCount);
        }
        dropCaption.Content = "回復薬（小）のドロップ 2 + 3 → ×5";
    }

    private void ShowTreasure()
    {
        (TreasureStatus, TreasureType)[] boxes = [(TreasureStatus.Open, TreasureType.Bronze), (TreasureStatus.CanGet, TreasureType.Silver), (TreasureStatus.CantGet, TreasureType.Gold)];
        foreach (var (state, kind) in boxes)
        {
            // A null result skips that box and the row carries on with the next. The others are
            // parented first, keeping their local placement relative to the row, and then
            // activated.
            if (StoryTreasureBox.MakeTreasureObject(treasureTemplate, state, kind) is { } box)
            {
                box.Transform.SetParent(treasureRow, worldPositionStays: false);
                box.GameObject.SetActive(true);
            }
        }
    }
}
