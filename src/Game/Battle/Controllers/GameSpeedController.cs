using Battle.Interface;
using Battle.Layers;
using Battle.Phases;
using Battle.UI;
using Battle.Window;
using Common;
using Engine;
using Engine.Audio;
using Orvik.AssetManagement;

namespace Battle.Controllers;

/// <summary>
/// Owns the engine's time scale while a battle runs: 0.4 from a round-finishing hit until the after-motion begins or
/// the phase ends, 0 while the pause window is open, 1 otherwise. It also plays the loser's knock-down voice when a
/// skill finishes a round, except before a boss stage's final round.
/// </summary>
public sealed class GameSpeedController : BattleComponent
{
    /// <summary>The slow motion of a round-finishing hit.</summary>
    public const float RoundFinishSpeed = 0.4f;

    private PauseButton? pauseButton;
    private PauseWindow? pauseWindow;
    private float beforePauseSpeed = 1f;
    private bool isPause;
    private BattleManager? manager;

    /// <summary>The pause window is open and the battle frozen.</summary>
    public bool IsPause => isPause;

    /// <summary>The time scale a resume returns to.</summary>
    public float BeforePauseSpeed => beforePauseSpeed;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        pauseButton = manager.Scene.UI?.PauseButton;
        pauseWindow = manager.Scene.UI?.PauseWindow;
        pauseButton?.OnClickPauseButton.AddListener(OnClickPauseButton);
        pauseWindow?.OnClickBackButton.AddListener(OnClickBackButton);
        manager.Phase.OnEndPhase.AddListener(OnEndPhase);
        manager.Phase.AddObserver<IAttackPhase>(ComboPhaseObserver);
        manager.Phase.AddObserver<IExtraAttackPhase>(ComboPhaseObserver);
        manager.Phase.AddObserver<IRushPhase>(RushPhaseObserver);
        manager.Phase.AddObserver<ISkillPhase>(SkillPhaseObserver);
        isPause = false;
        this.manager = manager;
    }

    public void SetFinishSpeed() => SetSpeed(RoundFinishSpeed);

    public void SetNormalSpeed() => SetSpeed(1f);

    /// <summary>Freezes the battle; a second pause keeps the speed saved by the first.</summary>
    public void OnClickPauseButton()
    {
        if (isPause)
        {
            return;
        }
        isPause = true;
        beforePauseSpeed = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>Resumes at the speed the battle had when it was paused, or at normal speed if a phase ended meanwhile.</summary>
    public void OnClickBackButton()
    {
        if (!isPause)
        {
            return;
        }
        isPause = false;
        Time.TimeScale = beforePauseSpeed;
    }

    public void OnEndPhase(Phase phase) => SetNormalSpeed();

    private void ComboPhaseObserver(IComboPhase phase)
    {
        phase.OnHitRoundFinish.AddListener(SetFinishSpeed);
        phase.OnStartAfterMotion.AddListener(_ => SetNormalSpeed());
    }

    private void RushPhaseObserver(IRushPhase phase)
    {
        phase.OnHitRoundFinish.AddListener(SetFinishSpeed);
        phase.OnStartAfterMotion.AddListener(_ => SetNormalSpeed());
    }

    private void SkillPhaseObserver(ISkillPhase phase) => phase.OnHitRoundFinish.AddListener(() =>
    {
        SetFinishSpeed();
        PlayKnockDownVoice(phase);
    });

    /// <summary>The clash loser's knock-down voice; silent while a boss has rounds still to come.</summary>
    private void PlayKnockDownVoice(ISkillPhase phase)
    {
        if (manager is null || (manager.Env.Stage.StageType == StageType.Boss && !manager.Round.IsFinalRound))
        {
            return;
        }
        if (phase.Loser?.VoiceMaster?.LoseDown is { Length: > 0 } voice
            && manager.Assets.Get<AudioClip>(AssetPathGetting.GetBattleSound(voice)) is { } clip)
        {
            manager.Sound.PlayAbsolutely(clip);
        }
    }

    /// <summary>While paused the speed is not changed but kept for the resume, so nothing unfreezes the battle behind the window.</summary>
    private void SetSpeed(float speed)
    {
        if (isPause)
        {
            beforePauseSpeed = speed;
            return;
        }
        Time.TimeScale = speed;
    }
}
