using System.Numerics;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using EventBattle.Data;
using Owned = Data.Player;

namespace EventBattle.UI;

/// <summary>
/// The weekday tab's seven banners, one per weekday chapter at its weekday's place, each with its on-picture while it
/// can be entered and its off-picture otherwise. An open banner leads to its stage list; a closed one to the key window.
/// </summary>
public sealed class DailyEventTopWindow : Component
{
    public const string NoWeekdayWarning = "曜日タイプなのに曜日データが入っていない！";
    public const string BadWeekdayWarning = "曜日データが不正です　Dow.Value:";

    [FileField] private DailyEventBanner prefab = null!;
    [FileField] private List<Sprite> onImages = [];
    [FileField] private List<Sprite> offImages = [];
    [FileField] private DailyEventSelectWindow selectWindow = null!;
    [FileField] private Transform bannerParent = null!;
    [FileField] private ConfirmUseKeyWindow confrimWindow = null!;

    public IEventScreen? Scene { get; private set; }

    public List<Vector3> PositionList { get; } = [];

    public List<Sprite?> OnImageList { get; } = [];

    public List<Sprite?> OffImageList { get; } = [];

    /// <summary>The banners built, in chapter-list order.</summary>
    public List<DailyEventBanner> Banners { get; } = [];

    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        PositionList.Clear();
        PositionList.AddRange(DailyEventDays.Positions);
        OnImageList.Clear();
        OnImageList.AddRange(onImages.Select(scene.GetLayoutSprite));
        OffImageList.Clear();
        OffImageList.AddRange(offImages.Select(scene.GetLayoutSprite));
        CreateBanner();
        selectWindow.CloseEvent.AddListener(SelectWindowClose);
        confrimWindow.UseItemEvent.AddListener(Reset);
    }

    /// <summary>A banner for each weekday chapter of the chapter list; one without a weekday, or with a wrong one, is skipped with a warning.</summary>
    public void CreateBanner()
    {
        Banners.Clear();
        if (Scene is not { Context: { } context } scene)
        {
            return;
        }
        foreach (var chapter in context.ChapterList.Where(chapter => chapter.Type == EventChapter.WeekdayChapter))
        {
            if (chapter.Dow is not { } dow)
            {
                Log.Warning($"{nameof(DailyEventTopWindow)} CreateBanner() {NoWeekdayWarning}");
                continue;
            }
            if (!DailyEventDays.IsWeekday(dow))
            {
                Log.Warning($"{nameof(DailyEventTopWindow)} CreateBanner() {BadWeekdayWarning}{dow}");
                continue;
            }
            var banner = GameObject.Instantiate(prefab, bannerParent);
            banner.GameObject.SetActive(true);
            banner.Transform.LocalPosition = PositionList[dow];
            var open = IsNowOpen(chapter);
            var picture = open ? Picture(OnImageList, dow) : Picture(OffImageList, dow);
            chapter.SetCloseBannerImage(Picture(OffImageList, dow));
            banner.Initilaize(scene, picture, chapter, dow);
            banner.GetMyButtn()?.OnClick.AddListener(() => OnClickBanner(chapter, dow));
            Banners.Add(banner);
            if (chapter.ChapterID == context.ReturnChapterID && open)
            {
                scene.SetStartPushBannerButton(banner.GetMyButtn());
            }
        }
    }

    /// <summary>Rebuilds every banner from the chapters now in the context.</summary>
    public void Reset()
    {
        foreach (var child in bannerParent.Children.ToList())
        {
            GameObject.Destroy(child.GameObject);
        }
        CreateBanner();
    }

    /// <summary>
    /// Whether the chapter can be entered now: it is open, and it is another day's chapter (opened with the key), or
    /// today's with plays left, or today's opened with the key.
    /// </summary>
    public bool IsNowOpen(EventChapter chapter)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        return chapter.OpenFlag != 0
            && (!chapter.IsNowOpenWeekTime() || (Scene?.Context?.EventRemainCount ?? 0) >= 1 || chapter.KeyOpenFlag != 0);
    }

    /// <summary>An open chapter opens its stage list; a closed one the key window with the keys held.</summary>
    public void OnClickBanner(EventChapter chapter, int index)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        if (IsNowOpen(chapter))
        {
            GameObject.SetActive(false);
            selectWindow.Open(chapter, index);
            return;
        }
        var held = Owned.Item.Manager.Get(SettingReader.Int(SettingKeys.ItemEventOpenKey))?.Count ?? 0;
        confrimWindow.Open(held, chapter);
    }

    public void SelectWindowClose() => GameObject.SetActive(true);

    private static Sprite? Picture(List<Sprite?> pictures, int dow) => dow < pictures.Count ? pictures[dow] : null;
}
