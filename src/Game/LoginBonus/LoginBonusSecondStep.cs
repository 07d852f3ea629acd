/*
 * Plays the daily login bonus as a chain of coroutines on top of the sheet logic in
 * LoginBonusSheetStep. Initialize must run first: it stores the scene that Data reads from, builds
 * both windows and parks them away from their resting places. StartFunc then runs sub-steps 1 to 3
 * through RunSheet, 4 and 5 only when a next milestone exists, and the closing hold. CurrentStep
 * and SkipFlag link this chain to OnClickSkipButton, which cancels the routines in Group and sets
 * the end state for the sub-step that was running.
 */
using System.Collections;
using System.Numerics;
using Common;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using WebAPI;

namespace LoginBonus;

/// <summary>
/// The daily step: the sheet slides in with the total window, today's banner lights, the day's reward is announced,
/// then the next sheet and the next milestone when the server sent them, and a closing hold. A skip jumps to the end
/// state of the running part.
/// </summary>
public sealed class LoginBonusSecondStep : LoginBonusSheetStep
{
    public const float ConstTotalWindowHeight = 160f;
    public const float DailyY = 106f;
    public const float TotalX = 101f;
    /// <summary>
    /// MoveTotalWindow first rises 10 above this and then dips 5 below it (-206, -221, -216), so
    /// change those legs together with this value.
    /// </summary>
    public const float TotalRestY = -216f;
    public const string DailyRewardText = "デイリー報酬、獲得！\nプレゼントボックスに送られます。";
    public const string TotalRewardText = "通算報酬、獲得！\nプレゼントボックスに送られます。";

    [FileField] private GameObject bGObj = null!;
    [FileField] private GameObject charaObj = null!;
    [FileField] private RectTransform totalWindow = null!;
    [FileField] private LoginBonusTotalWindow totalWindowPrefab = null!;

    public LoginBonusTotalWindow? LoginBonusTotalWindow { get; private set; }

    public RectTransform? TotalWindow => totalWindow;

    protected override float SheetY => DailyY;

    /// <summary>
    /// A today of 1 gives index 0; a missing or zero day gives -1, which TodayBanner turns into
    /// null.
    /// </summary>
    protected override int TodayIndex => GetTodayDailyListNo();

    protected override OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>? NextSheet => Data?.NextDailyInfo?.sheet_info;

    public void Initialize(LoginBonusScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var daily = scene.Context?.LoginBonusData?.DailyInfo;
        // BuildSheet comes first because it sets Scene, which Data and GetScreenBottomRight depend
        // on; without it the total window would get a null TotalInfo.
        BuildSheet(scene, daily?.sheet_info, daily?.today ?? 0, scene.Context?.LoginBonusData is not null && daily is not null);
        var assets = scene.Context?.Assets;
        LoginBonusTotalWindow = LoginBonusTotalWindow.SetInit(totalWindowPrefab, totalWindow.GameObject, 0f, 0f, assets, Data?.TotalInfo);
        if (daily is not null)
        {
            StepArt.SetTitle(TitleImage, TitleLettering, assets, daily.image_path);
            if (bGObj.GetComponent<RawImage>() is { } background && StepArt.Background(assets, daily.bg_name) is { } texture)
            {
                background.Texture = texture;
                background.GameObject.SetActive(true);
                ((RectTransform)background.Transform).SizeDelta = StepArt.BackgroundSize;
            }
            StepArt.SetCharacter(charaObj.GetComponent<Image>(), assets, daily.character_id);
            StepArt.SetLines(Lines, BalloonObject, daily.text);
        }
        else
        {
            BalloonObject?.SetActive(false);
        }
        // Only y changes here, to 160 under the screen's bottom edge: a bottom of -360 gives -520.
        // MoveTotalWindow later brings x to TotalX.
        totalWindow.AnchoredPosition = new Vector2(totalWindow.AnchoredPosition.X, GetScreenBottomRight().Y - ConstTotalWindowHeight);
        ParkSheet();
    }

    public IEnumerator StartFunc()
    {
        yield return RunSheet();
        if (Data?.NextTotalInfo is not null)
        {
            // Both iterators are created here, but their bodies run only when Pair reaches them,
            // so Step5 reads the milestone after Step4 has ended.
            yield return Pair(4, Step4(), 5, Step5());
        }
        yield return Group.SetCoroutine(LastWaitStep(), true);
    }

    /// <summary>The sheet and the total window slide in together; the sound stops with the sheet.</summary>
    protected override IEnumerator SlideIn()
    {
        // Both slides start before the first wait so that they overlap. Each has legs of 0.4, 0.2
        // and 0.2 seconds, so waiting for the sheet covers the total window too.
        var slide = Group.SetCoroutine(MoveWindow(), true);
        Group.SetCoroutine(MoveTotalWindow(), false);
        yield return slide;
        UISound.Stop(SoundIDWork.SEBonusWindowSlide);
    }

    public override IEnumerator Step3()
    {
        GetItemWindow?.GameObject.SetActive(true);
        OpenTodaysReward(DailyRewardText);
        yield return ConfirmThenChange();
    }

    /// <summary>The total window lights for the milestone reached.</summary>
    public IEnumerator Step4()
    {
        if (SkipFlag)
        {
            yield break;
        }
        yield return new WaitForSeconds(0.3f);
        if (Lines is not null)
        {
            Lines.Content = Orvik.WebAPI.CommonLineFeed.ConvertText(Data?.TotalInfo?.text) ?? string.Empty;
        }
        if (LoginBonusTotalWindow is not null)
        {
            yield return Group.SetCoroutine(LoginBonusTotalWindow.RenderLightAnim(), true);
        }
    }

    /// <summary>The milestone's reward; then the total window turns to the next milestone.</summary>
    public IEnumerator Step5()
    {
        // The number and sprite must be read before ChangeTotalWindow passes NextTotalInfo to
        // Reset, while the window still holds the milestone reached.
        GetItemWindow?.Open(LoginBonusTotalWindow?.GetItemNum() ?? string.Empty, LoginBonusTotalWindow?.GetItemSprite(), TotalRewardText);
        yield return WaitForConfirm();
        yield return Group.SetCoroutine(ChangeTotalWindow(), true);
    }

    public IEnumerator MoveTotalWindow()
    {
        yield return Group.SetCoroutine(SheetSlide.Move(totalWindow, new Vector2(TotalX, -206f), 0.4f), true);
        yield return Group.SetCoroutine(SheetSlide.Move(totalWindow, new Vector2(TotalX, -221f), 0.2f), true);
        yield return Group.SetCoroutine(SheetSlide.Move(totalWindow, new Vector2(TotalX, TotalRestY), 0.2f), true);
    }

    public IEnumerator ChangeTotalWindow()
    {
        UISound.Play(SoundIDWork.SEBonusWindowSlide);
        yield return Group.SetCoroutine(
            SheetSlide.Move(totalWindow, new Vector2(TotalX, GetScreenBottomRight().Y - ConstTotalWindowHeight), SheetSlide.OutSeconds), true);
        yield return new WaitForSeconds(0.5f);
        // Reset waits until the slide out has ended, so the change of milestone happens below the
        // screen's edge.
        LoginBonusTotalWindow?.Reset(Data?.NextTotalInfo, Data?.TotalInfo?.today ?? 0);
        UISound.Play(SoundIDWork.SEBonusWindowSlide);
        yield return Group.SetCoroutine(MoveTotalWindow(), true);
    }

    /// <summary>Today's place in the banner list, from 0; outside the list when the sheet has no such day.</summary>
    public int GetTodayDailyListNo() => (Data?.DailyInfo?.today ?? 0) - 1;

    public override void OnClickSkipButton()
    {
        if (!BeginSkip())
        {
            return;
        }
        // BeginSkip has stopped the animations midway, so each case sets by hand what its sub-step
        // leads to. During the closing hold CurrentStep is still 3 or 5, so the default case
        // applies and only the hold is cut.
        switch (CurrentStep)
        {
            case 1:
                PlaceSheet();
                totalWindow.AnchoredPosition = new Vector2(TotalX, TotalRestY);
                TodayBanner()?.RenderLightImageOff();
                TodayBanner()?.RenderAlreadyGainImage();
                GetItemWindow?.GameObject.SetActive(true);
                break;
            case 2:
                TodayBanner()?.RenderAlreadyGainImage();
                GetItemWindow?.GameObject.SetActive(true);
                break;
            case 4:
                LoginBonusTotalWindow?.RenderLightImageOff();
                LoginBonusTotalWindow?.RenderAlreadyGainImage();
                break;
            default:
                break;
        }
        // Makes BeginSkip refuse a second press until Pair clears the flag ahead of the confirm
        // sub-step.
        SkipFlag = true;
    }
}
