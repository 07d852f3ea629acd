/*
 * Announces the skill points earned with a rented fighter in a single popup. Initialize must run
 * before Play, since it decides whether there is anything to show and fills the text. Either
 * button raises OnNext, which ends the wait inside ResultPopup.Show and hides the popup.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Common;
using Common.BattleResult;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Result.Common;

/// <summary>
/// The reward for fighting with a friend's rented fighter: the configured skill points, shown only (the finish answer
/// already counted them), closed without a sound.
/// </summary>
public sealed class RentalResultController : Component
{
    public const string infoTextFormat = "レンタル格闘士を使用した報酬として\n{0}を<color=#FFDE00>{1}</color>ポイント獲得しました";

    /// <summary>
    /// Parsed once for the type and reused by each format call; {0} takes the point name and {1}
    /// the amount.
    /// </summary>
    private static readonly CompositeFormat info = CompositeFormat.Parse(infoTextFormat);

    [FileField] private Text infoText = null!;
    [FileField] private Button closeButton = null!;
    [FileField] private Button okButton = null!;

    private bool isActive;

    public UIEvent OnNext { get; } = new();

    public string InfoText => infoText.Content;

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        isActive = data.IsFriendRental;
        // Without a rental the text and buttons stay untouched, and Play ends without showing or
        // waiting.
        if (!isActive)
        {
            return;
        }
        infoText.Content = string.Format(
            CultureInfo.InvariantCulture, info, CommonModule.ItemSettings.SkillPointName, SettingReader.Int(SettingKeys.RentalSkillPoint));
        ResultPopup.BindButtons(closeButton, okButton, OnNext.Invoke);
    }

    public IEnumerator Play()
    {
        if (isActive)
        {
            yield return ResultPopup.Show(GameObject, closeButton, OnNext, withSound: false);
        }
    }

    protected override void OnDestroy() => OnNext.RemoveAllListeners();
}
