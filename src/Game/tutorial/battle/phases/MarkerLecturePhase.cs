using System.Collections;
using Battle.Controllers;
using Battle.Interface;
using Battle.Marker;

namespace TutorialBattle.Phases;

/// <summary>
/// A marker lecture: after its demonstration and lecture talks the player gets one marker of the lecture's kind in
/// the middle of the screen, shown and graded by the battle's marker manager; any grade but a miss passes.
/// </summary>
public abstract class MarkerLecturePhase : TutorialLecturePhase, IMarkerPhase
{
    /// <summary>The middle spot of the marker grid.</summary>
    public const int LectureSpot = 5;

    /// <summary>A long tap's hold in seconds.</summary>
    public const float LongTapHold = 1f;

    public MutableTask<MarkerData> MarkerTask { get; private set; } = new();

    public Fighter Attacker => Hub.Env.Player;

    /// <summary>The marker the lecture showed last; its view disposes it when it goes.</summary>
    public MarkerData? Marker { get; private set; }

    protected abstract MarkerType Kind { get; }

    protected override int LectureTalks => 2;

    protected override bool HasFailureTalk => true;

    public override void Ready()
    {
        base.Ready();
        MarkerTask = new MutableTask<MarkerData>();
    }

    protected override IEnumerator Lecture()
    {
        var player = Attacker.Params;
        var marker = Marker = new MarkerData(LectureSpot, player.MarkerBefore, player.MarkerAfter, MarkerAreaType.Right, Kind, Kind == MarkerType.LongTap ? LongTapHold : 0f)
        {
            IsEnable = true,
        };
        yield return MarkerTask.Start(marker);
        IsSuccess = marker.Result != MarkerResult.Miss;
    }
}
