using Battle.Controllers;
using Battle.Interface;
using Battle.Marker;
using Engine;
using R3;
using TutorialBattle.Data;
using TutorialBattle.Phases;
using TutorialBattle.UI;

namespace TutorialBattle.Controller;

/// <summary>
/// Shows the lecture markers of the tutorial phases: the markers each hands over on its lecture-marker task, placed
/// and graded as the battle's markers are, except that a demonstration marker nobody can touch is always Excellent,
/// each marker ends the grade words before it and the records of the battle are left alone. The tap hint points at a marker that asks for it (following a
/// flick's arrow); it goes with a tap marker's close, with an enabled long tap's or flick's, and with every talk a
/// marker lecture starts, which the manager never holds back.
/// </summary>
public sealed class TutorialMarkerManager : MarkerManager
{
    private readonly Dictionary<MarkerView, IDisposable> arrowFollowers = [];

    /// <summary>The tap hint, set in the scene.</summary>
    public BattleTapAttention? Attention { get; set; }

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        base.Initialize(manager);
        Attention?.Initialize(manager);
        Attention?.Hide();
        manager.Phase.AddObserver<MarkerLecturePhase>(lecture => lecture.TalkDemoTask.AddAction(token =>
        {
            token.Dispose();
            Attention?.Hide();
        }));
    }

    protected override void ObservePhases(IPhaseController phases)
    {
        ArgumentNullException.ThrowIfNull(phases);
        phases.AddObserver<ITutorialMarkerPhase>(started => Serve(started, started.TutorialMarkerTask));
    }

    protected override MarkerResult Grade(MarkerView marker) => marker.Data.IsEnable ? base.Grade(marker) : MarkerResult.Excellent;

    /// <summary>A lecture marker ends the grade words still standing: the lecture's grades belong to their own marker.</summary>
    protected override void OnShown(MarkerView marker)
    {
        EndGradeWords();
        if (Attention is not { } hint || marker.Data is not TutorialMarkerData { IsEnableAttention: true })
        {
            return;
        }
        switch (marker)
        {
            case TapMarker:
                Point(hint, marker.Transform);
                hint.PlayTapAnimation(isOffAtEnd: true);
                break;
            case LongTapMarker longTap:
                Point(hint, marker.Transform);
                hint.PlayTapAnimation(isOffAtEnd: false);
                longTap.OnJustRelease.AddListener(hint.PlayReleaseAnimation);
                break;
            case FlickMarker flick:
                Point(hint, flick.ArrowTransform);
                hint.PlayTapAnimation(isOffAtEnd: false);
                arrowFollowers[flick] = Observable.EveryUpdate()
                    .TakeWhile(_ => !flick.IsDestroyed)
                    .Subscribe(_ => Point(hint, flick.ArrowTransform));
                break;
        }
    }

    protected override void OnGraded(MarkerView marker, MarkerResult result)
    {
        if (marker is TapMarker || marker.Data.IsEnable)
        {
            Attention?.Hide();
        }
        if (arrowFollowers.Remove(marker, out var follower))
        {
            follower.Dispose();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var follower in arrowFollowers.Values)
        {
            follower.Dispose();
        }
        arrowFollowers.Clear();
        base.OnDestroy();
    }

    private static void Point(BattleTapAttention hint, Transform at) => hint.SetPosition(at.Position.X, at.Position.Y);
}
