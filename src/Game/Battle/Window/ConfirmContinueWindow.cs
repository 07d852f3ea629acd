/*
 * Asks for a last yes before a continue and hands the answer back through a callback. Initialize
 * reads the price once and wires the buttons; each Open refreshes the amounts from the current
 * holding and stores the callback. No payment happens here: the callback from ContinueWindow marks
 * the phase as continued and ends its task.
 */
using System.Globalization;
using System.Text;
using Battle.Controllers;
using Common;
using Engine.Content;
using Engine.UI;

namespace Battle.Window;

/// <summary>Asks to confirm paying for a continue, with the holding before and after the payment.</summary>
public sealed class ConfirmContinueWindow : BattleComponent
{
    public const string InfoText = "{0}を<color=#FFDE00>{1}枚</color>消費して再挑戦します\nよろしいですか？";

    private static readonly CompositeFormat infoFormat = CompositeFormat.Parse(InfoText);

    [FileField] private Button continueButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private Text info = null!;
    [FileField] private StoneViewer stoneViewer = null!;
    private int stoneCost;
    private Action? onClickContinue;

    public Button? ContinueButton => continueButton;

    public Button? CancelButton => cancelButton;

    public StoneViewer? StoneViewer => stoneViewer;

    public override void Initialize(BattleManager manager)
    {
        GameObject.SetActive(false);
        // An unreadable price counts as 0 here, but ContinueWindow then returns before opening
        // this window, so no free continue is offered.
        stoneCost = ContinuePrice.Read() ?? 0;
        info.RichText = true;
        info.Content = string.Format(CultureInfo.InvariantCulture, infoFormat, CommonModule.ItemSettings.StoneName, stoneCost);
        continueButton.OnClick.AddListener(OnContinue);
        cancelButton.OnClick.AddListener(OnCancel);
    }

    public void Open(Action? onClickContinue)
    {
        stoneViewer.Setup(stoneCost);
        GameObject.SetActive(true);
        this.onClickContinue = onClickContinue;
        CommonModule.BackKey.Bind(cancelButton);
    }

    private void OnContinue()
    {
        // The field is emptied before the call, so a second press finds no callback and cannot run
        // it twice.
        var action = onClickContinue;
        onClickContinue = null;
        action?.Invoke();
        GameObject.SetActive(false);
    }

    private void OnCancel()
    {
        GameObject.SetActive(false);
        onClickContinue = null;
    }
}
