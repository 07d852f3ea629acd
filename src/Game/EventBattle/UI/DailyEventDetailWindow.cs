/*
 * Fills a headline and a body text for one weekday and shows them as a popup.
 * DailyEventSelectWindow calls Initialize once to wire the close button, then Open with the
 * chapter's weekday on each tap of its detail button. Both texts are written before the window is
 * activated.
 */
using System.Globalization;
using System.Text;
using Common;
using Common.Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace EventBattle.UI;

/// <summary>The explanation of the weekday events, headed by the day's letter and its featured fighter.</summary>
public sealed class DailyEventDetailWindow : Component
{
    public const string HeadlineFormat = "{0}曜日は…\n{1}特化デーだッッ！！！";

    /// <summary>The explanation; {0} is the word for a fighter, {1} the minutes a key keeps a chapter open.</summary>
    public static readonly string MainFormat = string.Join('\n',
        "<color=#ff6f00>曜日毎に定められている{0}</color>の「<color=#ff6f00>{0}強化アイテム</color>」が獲得しやすい日の事です。",
        "毎日\"<color=#ff6f00>イベント</color>\"の\"<color=#ff6f00>曜日</color>\"で開催されています。",
        "難易度が高いほどアイテムのドロップ率が上昇します。",
        "<color=#ff6f00>※獲得できるアイテムは詳細ボタンの上にある「報酬ボタン」を押して確認してください！</color>",
        string.Empty,
        "自分の育てたい{0}が何曜日に特化デーになっているのかを「イベント」で確認して",
        "積極的に挑戦していくのが、強者への一歩へ繋がります！",
        "<color=#ff6f00>※残り挑戦回数が0になると再度週が変わるまで、その曜日イベントは挑戦できなくなります。",
        "曜日イベント解錠キーを使うことで、特定の曜日イベントのみ{1}分間回数無制限で挑戦する事が出来ます！</color>");

    private static readonly CompositeFormat headlineFormat = CompositeFormat.Parse(HeadlineFormat);
    /// <summary>
    /// Static initialisers run in textual order, so this must stay below MainFormat; placed above
    /// it, Parse would receive null and throw.
    /// </summary>
    private static readonly CompositeFormat mainFormat = CompositeFormat.Parse(MainFormat);

    [FileField] private Text headlineText = null!;
    [FileField] private Text mainText = null!;
    [FileField] private Button closeButton = null!;

    public Text? HeadlineText => headlineText;

    public Text? MainText => mainText;

    public Button? CloseButton => closeButton;

    public void Initialize() => closeButton.OnClick.AddListener(() =>
    {
        UISound.Play(SoundIDWork.SEPopupDelete);
        GameObject.SetActive(false);
    });

    /// <summary>Shows the explanation for weekday <paramref name="dow"/> (0 Sunday).</summary>
    public void Open(int dow)
    {
        // A number outside 0 to 6 would overrun the day tables, so the call ends here with the
        // window's texts and visibility unchanged.
        if (!DailyEventDays.IsWeekday(dow))
        {
            return;
        }
        // Both tables share the weekday index: 3 gives "水" and "モット".
        headlineText.Content = string.Format(CultureInfo.InvariantCulture, headlineFormat, DailyEventDays.Letters[dow], DailyEventDays.Fighters[dow]);
        // Whole-number division drops the remainder, so a setting of 3599 shows 59 minutes.
        var minutes = SettingReader.Int(SettingKeys.UseItemEventOpenTime) / 60;
        mainText.Content = string.Format(CultureInfo.InvariantCulture, mainFormat, DisplayNameString.CharacterName, minutes);
        GameObject.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }
}
