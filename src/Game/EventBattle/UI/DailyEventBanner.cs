using System.Globalization;
using System.Text;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using EventBattle.Data;

namespace EventBattle.UI;

/// <summary>
/// One weekday chapter's banner in the weekday tab: its picture (on while it can be entered, off otherwise and once it
/// ends), its remaining time, and on its own day, unless the key opened it, the day's plays left. Another day's chapter
/// that is not open has not ended but waits for its weekday, so its banner names the day it is held on.
/// </summary>
public sealed class DailyEventBanner : Component
{
    public const string HeldOnFormat = "毎週{0}曜日開催";

    private static readonly CompositeFormat heldOn = CompositeFormat.Parse(HeldOnFormat);

    [FileField] private Image myImage = null!;
    [FileField] private Button myButton = null!;
    [FileField] private Text remainDate = null!;
    [FileField] private GameObject afterLockObject = null!;
    [FileField] private GameObject remainDisplayObject = null!;
    [FileField] private Text remainCountText = null!;

    public EventChapter? MyData { get; private set; }

    public int MyIndex { get; private set; }

    public Image? MyImage => myImage;

    public GameObject? RemainDisplayObject => remainDisplayObject;

    public Text? RemainCountText => remainCountText;

    public string RemainDate => remainDate.Content;

    public Button? GetMyButtn() => myButton;

    public EventChapter? GetData() => MyData;

    public int GetIndex() => MyIndex;

    public void Initilaize(IEventScreen scene, Sprite? image, EventChapter data, int index)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(data);
        myImage.Sprite = image;
        MyData = data;
        MyIndex = index;
        remainDisplayObject.SetActive(false);
        afterLockObject.SetActive(false);
        if (data.IsNowOpenWeekTime() && data.KeyOpenFlag == 0)
        {
            remainDisplayObject.SetActive(true);
            remainCountText.Content = (scene.Context?.EventRemainCount ?? 0).ToString(CultureInfo.InvariantCulture);
        }
        ShowRemainTime(data);
    }

    protected override void Update()
    {
        if (MyData is not { } chapter)
        {
            return;
        }
        ShowRemainTime(chapter);
        if (chapter.OpenFlag == 0)
        {
            remainDisplayObject.SetActive(false);
        }
    }

    private void ShowRemainTime(EventChapter chapter)
    {
        chapter.SetRemainTimeDisplay(remainDate, myImage);
        if (chapter.OpenFlag != 1 && !chapter.IsNowOpenWeekTime() && chapter.Dow is { } dow && DailyEventDays.IsWeekday(dow))
        {
            remainDate.Content = string.Format(CultureInfo.InvariantCulture, heldOn, DailyEventDays.Letters[dow]);
        }
    }
}
