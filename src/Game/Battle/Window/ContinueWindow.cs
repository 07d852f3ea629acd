using System.Globalization;
using System.Text;
using Battle.Controllers;
using Battle.Phases;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Battle.Window;

/// <summary>
/// The continue offer after the player's defeat: shown while the continue phase holds its continue task. Continue
/// asks to confirm the payment, or tells the shortfall and offers the shop; give up asks to confirm and may show a
/// defeat tip. The choice goes to the phase, which pays through the server and revives the player. Without a
/// readable price the continue button stays off and an error is logged; giving up still works.
/// </summary>
public sealed class ContinueWindow : BattleComponent
{
    public const string InfoText = "{0}を<color=#FFDE00>{1}枚</color>消費して、\n体力と必殺技ゲージ全快で試合を再開できます";

    private static readonly CompositeFormat infoFormat = CompositeFormat.Parse(InfoText);

    [FileField] private Button continueButton = null!;
    [FileField] private Button giveUpButton = null!;
    [FileField] private Text info = null!;
    [FileField] private ConfirmContinueWindow confirmContinueWindow = null!;
    [FileField] private ConfirmShopWindow confirmShopWindow = null!;
    [FileField] private ConfirmRetireWindow confirmRetireWindow = null!;
    private int? stoneCost;
    private ContinuePhase? continuePhase;
    private IDisposable? continuePhaseTaskToken;

    public Button? ContinueButton => continueButton;

    public Button? GiveUpButton => giveUpButton;

    public string Info => info.Content;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        GameObject.SetActive(false);
        manager.Phase.OnEndPhase.AddListener(_ =>
        {
            continuePhase = null;
            continuePhaseTaskToken = null;
        });
        manager.Phase.AddObserver<ContinuePhase>(phase =>
        {
            continuePhase = phase;
            phase.ContinueTask.AddAction(token =>
            {
                continuePhaseTaskToken = token;
                GameObject.SetActive(true);
            });
        });
        stoneCost = ContinuePrice.Read();
        if (stoneCost is null)
        {
            Log.Error($"[ContinueWindow] The setting {SettingKeys.ContinueCost} is missing or not a whole number; continuing is off.");
        }
        info.RichText = true;
        info.Content = string.Format(CultureInfo.InvariantCulture, infoFormat, CommonModule.ItemSettings.StoneName, stoneCost ?? 0);
        continueButton.Interactable = stoneCost is not null;
        continueButton.OnClick.AddListener(OnClickContinue);
        giveUpButton.OnClick.AddListener(() => confirmRetireWindow.Open(isContinue: true, GiveUp));
    }

    private void OnClickContinue()
    {
        if (stoneCost is not { } price)
        {
            return;
        }
        if ((PlayerData.Manager.Get()?.Stones ?? 0) >= price)
        {
            confirmContinueWindow.Open(Continue);
        }
        else
        {
            confirmShopWindow.Open();
        }
    }

    private void Continue()
    {
        if (continuePhase is not null)
        {
            continuePhase.IsContinued = true;
        }
        Close();
    }

    private void GiveUp() => Close();

    private void Close()
    {
        GameObject.SetActive(false);
        var token = continuePhaseTaskToken;
        continuePhaseTaskToken = null;
        token?.Dispose();
    }
}
