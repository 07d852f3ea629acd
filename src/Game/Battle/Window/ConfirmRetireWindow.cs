using Battle.Controllers;
using Common;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;

namespace Battle.Window;

/// <summary>
/// Asks whether to leave the battle, from the pause window or from the continue offer. From the continue offer a
/// defeat tip may come first, when the tip table allows one for the stage's chapter and the enemy's remaining HP.
/// </summary>
public sealed class ConfirmRetireWindow : BattleComponent
{
    [FileField] private Button retireButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private Animator view = null!;
    [FileField] private Transform title = null!;
    [FileField] private GameObject info = null!;
    [FileField] private Transform practiceLayout = null!;
    [FileField] private LoseTipsWindow loseTipsWindow = null!;
    private bool isContinue;
    private Action? onClickRetire;
    private BattleManager? manager;

    public Button? RetireButton => retireButton;

    public Button? CancelButton => cancelButton;

    public LoseTipsWindow? LoseTipsWindow => loseTipsWindow;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        GameObject.SetActive(false);
        retireButton.OnClick.AddListener(OnRetire);
        cancelButton.OnClick.AddListener(OnCancel);
        UnscaledWindow.Prepare(view);
        loseTipsWindow.Initialize();
        if (manager.Env.Stage.ShareData.BattleType == BattleType.Practice)
        {
            info.SetActive(false);
            title.SetParent(practiceLayout, worldPositionStays: false);
        }
    }

    /// <summary>The enemy's remaining HP in whole percent in the first round, 0 in any later round.</summary>
    public static int EnemyHPRate(int currentRound, float enemyHP, float enemyBaseHP) =>
        currentRound != 0 || enemyBaseHP <= 0f ? 0 : (int)(enemyHP / enemyBaseHP * 100f);

    /// <summary>Shows the question with cancel on the back key; <paramref name="isContinue"/> comes from the continue offer.</summary>
    public void Open(bool isContinue, Action? onClickRetire)
    {
        this.isContinue = isContinue;
        this.onClickRetire = onClickRetire;
        UnscaledWindow.Open(GameObject, view, cancelButton);
    }

    private void OnRetire()
    {
        GameObject.SetActive(false);
        var retire = onClickRetire;
        onClickRetire = null;
        if (isContinue && manager is not null)
        {
            var enemy = manager.Env.Enemy?.Params;
            var rate = EnemyHPRate(manager.Round.CurrentRound, enemy?.CurrentHP.Value ?? 0f, enemy?.BaseHP ?? 0f);
            loseTipsWindow.SetData(LoseTipsWindow.TipsType.Story, manager.Env.Stage.ShareData.ChapterID, rate);
            loseTipsWindow.Open(retire);
            return;
        }
        retire?.Invoke();
    }

    private void OnCancel()
    {
        GameObject.SetActive(false);
        onClickRetire = null;
    }
}
