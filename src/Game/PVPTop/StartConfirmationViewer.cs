using System.Globalization;
using System.Text;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace PVPTop;

/// <summary>
/// The question before a battle whose rewards can no longer all be received: full box slots, the day's skill points
/// used up, or both. OK starts the battle (the pop-up stays until the scene changes); cancel hides it.
/// </summary>
public sealed class StartConfirmationViewer : Component
{
    public const string BoxText = "つづらの所持枠が一杯なため、\nこれ以上入手することが出来ません\n戦闘を開始しますか?";
    public const string PointText = "本日の獲得{0}が一定値を越えたので\nこれ以上入手することが出来ません\n戦闘を開始しますか?";
    public const string BoxPointText = "つづらを4つ所持し、\n本日の獲得{0}が一定値を超えたので\nどちらもこれ以上入手出来ません\n戦闘を開始しますか?";

    private static readonly CompositeFormat pointFormat = CompositeFormat.Parse(PointText);
    private static readonly CompositeFormat boxPointFormat = CompositeFormat.Parse(BoxPointText);

    [FileField] private Text infoText = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Button cancelButton = null!;

    public string Message => infoText.Content;

    public Button? OkButton => okButton;

    public Button? CancelButton => cancelButton;

    /// <summary>
    /// The kind of question for a visit: every slot holding a box is <see cref="ConfirmationType.Box"/> (with the
    /// day's points used up too, <see cref="ConfirmationType.BoxPoint"/>); otherwise the points used up alone are
    /// <see cref="ConfirmationType.Point"/>. More boxes than slots is not full.
    /// </summary>
    public static ConfirmationType KindOf(int slots, int owned, int today, int limit) =>
        owned == slots ? (today < limit ? ConfirmationType.Box : ConfirmationType.BoxPoint)
        : today >= limit ? ConfirmationType.Point
        : ConfirmationType.None;

    /// <summary>The question's text; <paramref name="skillPointName"/> names the skill points.</summary>
    public static string TextOf(ConfirmationType type, string skillPointName) => type switch
    {
        ConfirmationType.Box => BoxText,
        ConfirmationType.Point => string.Format(CultureInfo.InvariantCulture, pointFormat, skillPointName),
        ConfirmationType.BoxPoint => string.Format(CultureInfo.InvariantCulture, boxPointFormat, skillPointName),
        _ => string.Empty,
    };

    public void Initialize(Action battleStartAction, ConfirmationType type)
    {
        ArgumentNullException.ThrowIfNull(battleStartAction);
        infoText.Content = TextOf(type, CommonModule.ItemSettings.SkillPointName);
        okButton.OnClick.AddListener(() => battleStartAction());
        cancelButton.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    public void OpenViewer()
    {
        GameObject.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(cancelButton);
        }
    }
}
