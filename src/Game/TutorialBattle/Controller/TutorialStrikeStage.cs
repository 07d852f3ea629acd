using Battle.Controllers;
using Battle.Layers;
using Battle.Phases;
using Battle.Stage;
using Engine;
using TutorialBattle.Phases;

namespace TutorialBattle.Controller;

/// <summary>
/// The stage's part in the tutorial's blows: the player steps in at each blow of a lecture, the two stand together
/// for its finishing move, the battle camera follows a marker lecture's blows as it follows an attack's, and the tap
/// lecture's finishing hit plays slowed until the lecture ends.
/// </summary>
public sealed class TutorialStrikeStage : BattleComponent
{
    /// <summary>The time scale of the tap lecture's finishing hit.</summary>
    public const float FinishSpeed = GameSpeedController.RoundFinishSpeed;

    private Phase? slowed;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var positions = manager.PositionManager;
        manager.Phase.AddObserver<ITutorialStrikePhase>(phase =>
        {
            phase.OnAriseAttack.AddListener(_ => positions.MoveForward(byPlayer: true, PositionManager.StepSpeed));
            phase.OnStartFinishMotion.AddListener(positions.OnStartFinishAction);
            phase.OnStartAfterMotion.AddListener(_ => positions.OnEndFinishAction());
        });
        manager.Phase.AddObserver<IMarkerLecturePhase>(lecture =>
            manager.Scene.Stage?.QuartetCamera?.FollowBlows(lecture, QuartetCamera.AttackShift, QuartetCamera.AttackShift));
        manager.Phase.AddObserver<TutorialTapMarkerPhase>(lecture => lecture.OnHitRoundFinish.AddListener(() =>
        {
            slowed = lecture;
            Time.TimeScale = FinishSpeed;
        }));
        manager.Phase.OnEndPhase.AddListener(ended =>
        {
            if (ReferenceEquals(ended, slowed))
            {
                slowed = null;
                Time.TimeScale = 1f;
            }
        });
    }
}
