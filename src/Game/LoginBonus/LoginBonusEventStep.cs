using System.Collections;
using Engine.Content;
using Engine.UI;
using WebAPI;

namespace LoginBonus;

/// <summary>
/// The event step, run only while an event login bonus runs: the event's sheet slides in at the height the layout
/// gives it, today's banner lights, its reward is announced, then the next event sheet when there is one, and a
/// closing hold. There is no total window.
/// </summary>
public sealed class LoginBonusEventStep : LoginBonusSheetStep
{
    public const string EventRewardText = "イベント報酬、獲得！\nプレゼントボックスに送られます。";

    [FileField] private Image bGImage = null!;
    [FileField] private Image charaImage = null!;

    /// <summary>The sheet window's y as laid out; every position of the window keeps it.</summary>
    public float WindowBaseY { get; private set; }

    protected override float SheetY => WindowBaseY;

    protected override int TodayIndex => GetTodayEventListNo();

    protected override OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>? NextSheet => Data?.NextEventInfo?.sheet_info;

    public void Initialize(LoginBonusScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        WindowBaseY = DailyWindow?.AnchoredPosition.Y ?? 0f;
        var ev = scene.Context?.LoginBonusData?.EventInfo;
        BuildSheet(scene, ev?.sheet_info, ev?.today ?? 0, ev is not null);
        var assets = scene.Context?.Assets;
        if (ev is not null)
        {
            StepArt.SetTitle(TitleImage, TitleLettering, assets, ev.image_path);
            if (StepArt.Background(assets, ev.bg_name) is { } texture)
            {
                bGImage.Sprite = new Engine.Drawing.Sprite(texture);
                bGImage.GameObject.SetActive(true);
                ((RectTransform)bGImage.Transform).SizeDelta = StepArt.BackgroundSize;
            }
            StepArt.SetCharacter(charaImage, assets, ev.character_id);
            StepArt.SetLines(Lines, BalloonObject, ev.text);
        }
        else
        {
            BalloonObject?.SetActive(false);
        }
        ParkSheet();
    }

    public IEnumerator StartFunc()
    {
        yield return RunSheet();
        yield return Group.SetCoroutine(LastWaitStep(), true);
    }

    /// <summary>Today's event reward, shown only when today is on the sheet; then the next event sheet when there is one.</summary>
    public override IEnumerator Step3()
    {
        OpenTodaysReward(EventRewardText);
        yield return ConfirmThenChange();
    }

    /// <summary>Today's place in the event banner list, from 0.</summary>
    public int GetTodayEventListNo() => (Data?.EventInfo?.today ?? 0) - 1;

    public override void OnClickSkipButton()
    {
        if (!BeginSkip())
        {
            return;
        }
        if (CurrentStep == 1)
        {
            PlaceSheet();
        }
        if (CurrentStep is 1 or 2)
        {
            TodayBanner()?.RenderLightImageOff();
            TodayBanner()?.RenderAlreadyGainImage();
        }
        SkipFlag = true;
    }
}
