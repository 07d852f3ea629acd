using Battle.Controllers;
using Battle.Interface;
using Battle.Phases;
using Battle.Window;
using Common;
using Engine.Content;
using Engine.UI;

namespace Battle.UI;

/// <summary>
/// The battle's pause button: hidden until the start phase is over, through every special move (from the pose words
/// that open it to its last frame), while a continue is offered and for good once the battle ends, never shown in PVP
/// and tutorial battles; hidden, it takes no press. A press, the back key or the app going to the
/// background opens the pause window and tells the game speed to freeze the battle.
/// </summary>
public sealed class PauseButton : BattleComponent
{
    [FileField] private PauseWindow? pauseWindow = null;
    [FileField] private Button button = null!;
    private bool initialized;

    /// <summary>Raised after the pause window opened.</summary>
    public UIEvent OnClickPauseButton { get; } = new();

    public Button? Button => button;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        GameObject.SetActive(false);
        if (!IsShownIn(manager.Env.Stage.ShareData.BattleType))
        {
            return;
        }
        manager.Phase.OnEndPhase.AddListener(phase =>
        {
            if (phase is IStartPhase or ISkillPhase)
            {
                GameObject.SetActive(true);
            }
        });
        manager.Phase.AddObserver<ISkillPhase>(_ => GameObject.SetActive(false));
        manager.Phase.AddObserver<ContinuePhase>(offer =>
        {
            GameObject.SetActive(false);
            offer.OnContinue.AddListener(() => GameObject.SetActive(true));
        });
        manager.Phase.AddObserver<IEndPhase>(_ => GameObject.SetActive(false));
        initialized = true;
        button.OnClick.AddListener(Pause);
        pauseWindow?.OnClickBackButton.AddListener(BindBackKey);
    }

    /// <summary>Whether a battle of that type has a pause button at all.</summary>
    public static bool IsShownIn(BattleType type) => type is not (BattleType.PVP or BattleType.TutorialPVP
        or BattleType.Tutorial01 or BattleType.Tutorial02 or BattleType.Tutorial03 or BattleType.Tutorial04);

    /// <summary>Opens the pause window, then tells the listeners.</summary>
    public void Pause()
    {
        pauseWindow?.Open();
        OnClickPauseButton.Invoke();
    }

    protected override void OnEnable()
    {
        if (initialized)
        {
            BindBackKey();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && initialized && GameObject.ActiveInHierarchy)
        {
            Pause();
        }
    }

    protected override void OnDestroy() => OnClickPauseButton.RemoveAllListeners();

    private void BindBackKey()
    {
        if (GameObject.ActiveInHierarchy)
        {
            CommonModule.BackKey.Bind(button);
        }
    }
}
