using Battle.Interface;
using Battle.Phases;
using R3;
using Sound.Data;

namespace Battle.Controllers;

/// <summary>
/// The crowd of a stage with spectators: a cheer when a boss enters, a round starts, an attack steps up or a boss goes
/// down, and a big cheer at every finishing blow, a rush's slam into the wall, the battle's end or the player's fall,
/// and a clash the player won. Each cheer plays on a channel of its own, so none cuts another sound or is cut; the
/// crowd never holds a phase. A stage without spectators stays silent.
/// </summary>
public sealed class AudienceVoiceManager : BattleComponent
{
    /// <summary>Seconds from the down words or the end effect to their cheer.</summary>
    public const float DelayedCheerTime = 0.5f;

    private readonly CompositeDisposable timers = [];
    private BattleManager? manager;

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The crowd is not initialised.");

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        if (manager.Env.Stage.BackgroundMaster?.IsAudienceOn != true)
        {
            return;
        }
        var phases = manager.Phase;
        phases.AddObserver<BossStartPhase>(phase => phase.BossCameraTask.AddAction(token => Cheer(token, SoundIDWork.SEAudienceCheerNormal)));
        phases.AddObserver<IRoundStartPhase>(phase => phase.RoundStartEffectTask.AddAction(token => Cheer(token, SoundIDWork.SEAudienceCheerNormal)));
        phases.AddObserver<BossRoundEndPhase>(phase => phase.DownTextTask.AddAction(token => CheerLater(token, SoundIDWork.SEAudienceCheerNormal)));
        phases.AddObserver<ContinuePhase>(phase => phase.BattleEndEffectTask.AddAction(token => CheerLater(token, SoundIDWork.SEAudienceCheerLarge)));
        phases.AddObserver<IEndPhase>(phase => phase.BattleEndEffectTask.AddAction(token => CheerLater(token, SoundIDWork.SEAudienceCheerLarge)));
        phases.AddObserver<IAttackPhase>(phase =>
        {
            phase.StepUpTextEffect.AddAction(token => Cheer(token, SoundIDWork.SEAudienceCheerNormal));
            phase.OnStartFinishMotion.AddListener(BigCheer);
        });
        phases.AddObserver<IExtraAttackPhase>(phase => phase.OnStartFinishMotion.AddListener(BigCheer));
        phases.AddObserver<IRushPhase>(phase => phase.OnStartFinishMotion.AddListener(BigCheer));
        phases.AddObserver<ISuperBlownPhase>(phase =>
        {
            if (phase is IRushPhase)
            {
                phase.OnHitWall.AddListener(_ => BigCheer());
            }
        });
        phases.AddObserver<ISkillPhase>(phase => phase.OnEndCutin.AddListener(() =>
            Play(phase is { IsPlayerWin: true, IsDraw: false } ? SoundIDWork.SEAudienceCheerLarge : SoundIDWork.SEAudienceCheerNormal)));
    }

    protected override void OnDestroy()
    {
        timers.Dispose();
        base.OnDestroy();
    }

    private void Cheer(IDisposable token, string sound)
    {
        token.Dispose();
        Play(sound);
    }

    private void CheerLater(IDisposable token, string sound)
    {
        token.Dispose();
        Observable.Timer(TimeSpan.FromSeconds(DelayedCheerTime)).Subscribe(_ => Play(sound)).AddTo(timers);
    }

    private void BigCheer() => Play(SoundIDWork.SEAudienceCheerLarge);

    private void Play(string sound) => Manager.Sound.PlayAbsolutely(sound);
}
