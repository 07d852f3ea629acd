using Battle.Controllers;
using Common;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;

namespace Battle.Window;

/// <summary>
/// The pause menu: back to the battle, or retire after a confirmation that shows no defeat tip. It animates on
/// unscaled time, since the battle behind it stands at time scale 0; a practice battle lays its buttons out without
/// the information block.
/// </summary>
public sealed class PauseWindow : BattleComponent
{
    [FileField] private Button backButton = null!;
    [FileField] private Button retireButton = null!;
    [FileField] private Animator view = null!;
    [FileField] private GameObject info = null!;
    [FileField] private Transform practiceLayout = null!;
    [FileField] private ConfirmRetireWindow confirmWindow = null!;
    private BattleManager? manager;

    /// <summary>Raised when the back button was pressed, before the window hides.</summary>
    public UIEvent OnClickBackButton { get; } = new();

    public Button? BackButton => backButton;

    public Button? RetireButton => retireButton;

    public bool IsOpen => GameObject.ActiveSelf;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        GameObject.SetActive(false);
        backButton.OnClick.AddListener(OnBack);
        retireButton.OnClick.AddListener(OnRetire);
        UnscaledWindow.Prepare(view);
        if (manager.Env.Stage.ShareData.BattleType == BattleType.Practice)
        {
            info.SetActive(false);
            backButton.Transform.SetParent(practiceLayout, worldPositionStays: false);
            retireButton.Transform.SetParent(practiceLayout, worldPositionStays: false);
        }
    }

    /// <summary>Shows the window with its back button on the back key.</summary>
    public void Open()
    {
        UnscaledWindow.Open(GameObject, view, backButton);
    }

    protected override void OnDestroy() => OnClickBackButton.RemoveAllListeners();

    private void OnBack()
    {
        OnClickBackButton.Invoke();
        GameObject.SetActive(false);
    }

    private void OnRetire() => confirmWindow.Open(isContinue: false, () => manager?.Retire());
}
