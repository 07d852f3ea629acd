using System.Numerics;
using Battle.Marker;
using Battle.Phases;
using Engine;
using Engine.UI;
using R3;
using TutorialBattle.UI;

namespace BattleHarness;

/// <summary>
/// A player who presses every marker in the frame nearest its ideal moment (a long tap held to its ideal release, a
/// flick swiped well to the right), taps the rush area in every frame while it is open and taps the skill lecture's
/// icon whenever it shows.
/// </summary>
public sealed class AutoTapper : IDisposable
{
    private const float FlickSwipe = 600f;

    private readonly MarkerManager[] managers;
    private readonly RushManager rush;
    private readonly TutorialSkillIcon? lectureIcon;
    private readonly IDisposable ticking;

    /// <summary>Presses the markers of <paramref name="markers"/> and of a lecture-marker manager when given one, and the lecture icon when given one.</summary>
    public AutoTapper(MarkerManager markers, RushManager rush, MarkerManager? lectureMarkers = null, TutorialSkillIcon? lectureIcon = null)
    {
        managers = lectureMarkers is null ? [markers] : [markers, lectureMarkers];
        this.rush = rush;
        this.lectureIcon = lectureIcon;
        ticking = Observable.EveryUpdate().Subscribe(_ => Tap());
    }

    public int Presses { get; private set; }

    /// <summary>Taps on the skill lecture's icon.</summary>
    public int IconTaps { get; private set; }

    public void Dispose() => ticking.Dispose();

    /// <summary>True in the frame whose clock is nearest <paramref name="moment"/> seconds after the marker showed, or later.</summary>
    private static bool IsDue(MarkerView marker, float moment) => marker.Elapsed + Time.DeltaTime / 2f >= moment;

    private void Tap()
    {
        foreach (var marker in managers.SelectMany(static manager => manager.Markers).ToArray())
        {
            var data = marker.Data;
            if (!data.IsEnable || !IsDue(marker, data.BeforeTime))
            {
                continue;
            }
            switch (marker)
            {
                case TapMarker { IsClosed: false } tap:
                    tap.Press();
                    Presses++;
                    break;
                case LongTapMarker { IsTapped: false } hold:
                    hold.Press();
                    Presses++;
                    break;
                case LongTapMarker { IsReleased: false } held when IsDue(held, data.BeforeTime + data.LongTapTime):
                    held.Release();
                    break;
                case FlickMarker { IsClosed: false } flick:
                    flick.Press(Vector2.Zero);
                    flick.DragTo(new Vector2(FlickSwipe, 0f));
                    flick.Release();
                    Presses++;
                    break;
            }
        }
        rush.Current?.Tap(Vector2.Zero);
        if (lectureIcon is { GameObject.ActiveInHierarchy: true } icon)
        {
            icon.OnPointerDown(new PointerEventData());
            IconTaps++;
        }
    }
}
