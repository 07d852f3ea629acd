using Battle.Controllers;
using Common.Tutorial;
using Engine.Drawing;
using TutorialBattle.Phases;

namespace TutorialBattle.Controller;

/// <summary>
/// Opens the lecture-picture window a tutorial phase asks for, its pictures taken from the battle's loaded assets,
/// with both fighters' automatic gauge charge paused until the player closes it; only then does the phase go on.
/// </summary>
public sealed class TutorialDescriptionManager : BattleComponent
{
    private BattleManager? manager;

    /// <summary>The lecture-picture window, set in the scene.</summary>
    public TutorialDescriptionWindow? DescriptionWindow { get; set; }

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The description manager is not initialised.");

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        DescriptionWindow?.Initialize();
        manager.Phase.AddObserver<ILectureWindowPhase>(phase => phase.LectureWindowTask.AddAction(token => Open(token, phase.LecturePictures)));
    }

    public void StopAutoCharge() => TutorialStatusController.SetAutoCharge(Manager, enabled: false);

    public void StartAutoCharge() => TutorialStatusController.SetAutoCharge(Manager, enabled: true);

    private void Open(IDisposable token, IReadOnlyList<string> pictures)
    {
        if (DescriptionWindow is not { } window)
        {
            token.Dispose();
            return;
        }
        StopAutoCharge();
        window.Setup(path => Manager.Assets.Get<Sprite>(path), [.. pictures], () =>
        {
            StartAutoCharge();
            token.Dispose();
        });
        window.OpenWithoutReady();
    }
}
