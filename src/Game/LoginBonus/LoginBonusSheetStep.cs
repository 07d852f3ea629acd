using System.Collections;
using System.Numerics;
using Common;
using Common.Data;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using WebAPI;

namespace LoginBonus;

/// <summary>
/// What the daily and the event step share: a sheet of day banners in a container that slides in from beyond the
/// right edge, today's light, the reward window closed by the confirm button (or the back key), the change to a next
/// sheet, the skip button and the closing hold, every routine in the step's own cancellable group.
/// </summary>
public abstract class LoginBonusSheetStep : Component
{
    public const float ConstDailyWindowWidth = SheetSlide.ParkedWidth;

    [FileField] private Image titleImage = null!;
    [FileField] private GameObject titleLettering = null!;
    [FileField] private RectTransform dailyWindow = null!;
    [FileField] private LoginBonusGetItemWindow getItemWindow = null!;
    [FileField] private Button skipButton = null!;
    [FileField] private GameObject nextHint = null!;
    [FileField] private Button confirmItemButton = null!;
    [FileField] private Text lines = null!;
    [FileField] private LoginBonusDailyWindow dailyWindowPrefab = null!;
    [FileField] private GameObject balloonObject = null!;

    public List<LoginBonusDayBanner> BannerList { get; private set; } = [];

    public int CurrentStep { get; protected set; }

    public bool ClickWindowFlag { get; private set; }

    public bool SkipFlag { get; protected set; }

    public LoginBonusScene? Scene { get; private set; }

    public EXCoroutineManager? CoroutineManager { get; private set; }

    public LoginBonusDailyWindow? DailyWindowData { get; private set; }

    public RectTransform? DailyWindow => dailyWindow;

    public LoginBonusGetItemWindow? GetItemWindow => getItemWindow;

    protected Image? TitleImage => titleImage;

    protected GameObject? TitleLettering => titleLettering;

    protected Text? Lines => lines;

    protected GameObject? BalloonObject => balloonObject;

    protected LoginBonusData? Data => Scene?.Context?.LoginBonusData;

    protected EXCoroutineManager Group => CoroutineManager ??= EXCoroutineManager.SetInit(GameObject);

    /// <summary>The y of every position of the sheet window.</summary>
    protected abstract float SheetY { get; }

    /// <summary>Today's place in the banner list, from 0.</summary>
    protected abstract int TodayIndex { get; }

    /// <summary>The sheet the row changes to after today's reward; none for no change.</summary>
    protected abstract OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>? NextSheet { get; }

    /// <summary>Builds the sheet window in its container and binds the buttons, while the step is hidden.</summary>
    protected void BuildSheet(LoginBonusScene scene, OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>? sheet, int today, bool hasSheet)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        DailyWindowData = LoginBonusDailyWindow.SetInit(dailyWindowPrefab, dailyWindow.GameObject, 0f, 0f);
        if (hasSheet)
        {
            DailyWindowData.CreateBanner(scene.Context?.Assets, sheet, today);
        }
        BannerList = DailyWindowData.GetBannerList();
        skipButton.OnClick.AddListener(OnClickSkipButton);
        confirmItemButton.OnClick.AddListener(OnClickConfirm);
        CoroutineManager = EXCoroutineManager.SetInit(GameObject);
    }

    /// <summary>Parks the sheet window beyond the right edge.</summary>
    protected void ParkSheet()
    {
        dailyWindow.AnchoredPosition = new Vector2(GetScreenBottomRight().X + ConstDailyWindowWidth, SheetY);
    }

    /// <summary>Puts the sheet window where its entry ends.</summary>
    protected void PlaceSheet()
    {
        dailyWindow.AnchoredPosition = new Vector2(SheetSlide.RestX, SheetY);
    }

    /// <summary>Sub-steps 1 to 3: the slide-in with today's light, nothing, and today's reward; then the skip shown again.</summary>
    protected IEnumerator RunSheet()
    {
        ShowSkip(true);
        CurrentStep = 1;
        yield return Group.SetCoroutine(Step1(), true);
        yield return Pair(2, Step2(), 3, Step3());
    }

    /// <summary>A sub-step the skip may cut short, then one only the confirm button ends (the skip hidden meanwhile).</summary>
    protected IEnumerator Pair(int skippableStep, IEnumerator skippable, int confirmStep, IEnumerator confirmed)
    {
        CurrentStep = skippableStep;
        yield return Group.SetCoroutine(skippable, true);
        ShowSkip(false);
        SkipFlag = false;
        CurrentStep = confirmStep;
        yield return Group.SetCoroutine(confirmed, true);
        ShowSkip(true);
    }

    /// <summary>After a second, the sheet slides in; today lights half a second later and half a second passes.</summary>
    public IEnumerator Step1()
    {
        if (SkipFlag)
        {
            yield break;
        }
        yield return new WaitForSeconds(1f);
        UISound.Play(SoundIDWork.SEBonusWindowSlide);
        yield return SlideIn();
        yield return new WaitForSeconds(0.5f);
        yield return Group.SetCoroutine(Flash(), true);
        yield return new WaitForSeconds(0.5f);
    }

    public IEnumerator Step2()
    {
        yield break;
    }

    /// <summary>Today's reward; then the next sheet when there is one.</summary>
    public abstract IEnumerator Step3();

    /// <summary>The first slide-in, its sound playing out.</summary>
    protected virtual IEnumerator SlideIn()
    {
        yield return Group.SetCoroutine(MoveWindow(), true);
    }

    public abstract void OnClickSkipButton();

    public void OnClickConfirm()
    {
        UISound.Play(SoundIDWork.SEOK);
        ClickWindowFlag = true;
    }

    public IEnumerator MoveWindow()
    {
        yield return SheetSlide.MoveWindow(Group, dailyWindow, SheetY);
    }

    /// <summary>Slides the row out, lays the next sheet over it, and slides it back in.</summary>
    public IEnumerator ChangeDailyWindow()
    {
        UISound.Play(SoundIDWork.SEBonusWindowSlide);
        yield return Group.SetCoroutine(
            SheetSlide.Move(dailyWindow, new Vector2(GetScreenBottomRight().X + ConstDailyWindowWidth, SheetY), SheetSlide.OutSeconds), true);
        yield return new WaitForSeconds(0.5f);
        CreateNewBanner();
        UISound.Play(SoundIDWork.SEBonusWindowSlide);
        yield return Group.SetCoroutine(MoveWindow(), true);
    }

    public void CreateNewBanner()
    {
        if (NextSheet is { } next)
        {
            DailyWindowData?.CreateNewBanner(next);
        }
    }

    /// <summary>Lights today's banner above its neighbours, the row's places frozen first.</summary>
    public IEnumerator Flash()
    {
        if (Data is null || TodayBanner() is not { } today)
        {
            yield break;
        }
        DailyWindowData?.SetStopHorizontalLayoutGroup();
        today.Transform.SetAsLastSibling();
        yield return Group.SetCoroutine(today.RenderLightAnim(), true);
    }

    /// <summary>The closing hold, which a tap ends: the hint that a tap goes on shows through it.</summary>
    public IEnumerator LastWaitStep()
    {
        nextHint.SetActive(true);
        yield return new WaitForSeconds(Scene?.LastWaitCount ?? 10f);
    }

    public Vector2 GetScreenBottomRight()
    {
        var point = Scene?.GetScreenBottomRight() ?? Vector3.Zero;
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Shows the confirm button, the back key pressing it, and waits for its press; then hides it and the reward window.</summary>
    protected IEnumerator WaitForConfirm()
    {
        confirmItemButton.GameObject.SetActive(true);
        CommonModule.BackKey.Bind(confirmItemButton);
        while (!ClickWindowFlag)
        {
            yield return null;
        }
        ClickWindowFlag = false;
        confirmItemButton.GameObject.SetActive(false);
        getItemWindow.GameObject.SetActive(false);
    }

    /// <summary>Confirms the reward, then changes to the next sheet when there is one.</summary>
    protected IEnumerator ConfirmThenChange()
    {
        yield return WaitForConfirm();
        if (NextSheet is null)
        {
            yield break;
        }
        yield return new WaitForSeconds(0.3f);
        yield return Group.SetCoroutine(ChangeDailyWindow(), true);
    }

    /// <summary>Opens the reward window with today's reward when today is on the sheet.</summary>
    protected void OpenTodaysReward(string detail)
    {
        if (TodayBanner() is { MyData: { } item })
        {
            getItemWindow.Open(
                item.num.ToString(System.Globalization.CultureInfo.InvariantCulture),
                LoginBonusUtil.GetAssetsSprite(Scene?.Context?.Assets, LoginBonusDayBanner.IconNumber(item.category, item.id)),
                detail);
        }
    }

    /// <summary>Cancels every routine of the step and hides the skip button; false when the step was skipped already.</summary>
    protected bool BeginSkip()
    {
        if (SkipFlag)
        {
            return false;
        }
        CoroutineManager?.AllDestroy();
        ShowSkip(false);
        return true;
    }

    protected LoginBonusDayBanner? TodayBanner() => TodayIndex >= 0 && TodayIndex < BannerList.Count ? BannerList[TodayIndex] : null;

    protected void ShowSkip(bool shown) => skipButton.GameObject.SetActive(shown);
}
