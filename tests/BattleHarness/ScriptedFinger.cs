using System.Numerics;
using Battle.Marker;
using Battle.Phases;
using Engine;
using R3;

namespace BattleHarness;

/// <summary>
/// A player who follows a script: each marker the player may touch takes the next move of the script as it shows
/// (none once the script is spent), and the finger makes it in the frame nearest its moment, through the same press,
/// drag and release a pointer makes; each rush takes the next list of tap moments, in seconds from its opening.
/// </summary>
public sealed class ScriptedFinger : IDisposable
{
    private const float FlickSwipe = 600f;

    private readonly MarkerManager[] managers;
    private readonly RushManager rush;
    private readonly Queue<FingerMove> moves;
    private readonly Queue<float[]> rushes;
    private readonly Dictionary<MarkerView, FingerMove> given = [];
    private readonly IDisposable ticking;
    private RushTapCollider? openRush;
    private Queue<float>? rushTaps;
    private float rushOpenedAt;

    public ScriptedFinger(IEnumerable<MarkerManager> managers, RushManager rush, IEnumerable<FingerMove> moves, IEnumerable<float[]>? rushes = null)
    {
        this.managers = [.. managers];
        this.rush = rush;
        this.moves = new Queue<FingerMove>(moves);
        this.rushes = new Queue<float[]>(rushes ?? []);
        ticking = Observable.EveryUpdate().Subscribe(_ => Act());
    }

    /// <summary>Markers the script has given a move to.</summary>
    public int Given => given.Count;

    /// <summary>Rush taps made.</summary>
    public int RushTapsMade { get; private set; }

    public void Dispose() => ticking.Dispose();

    private static bool IsDue(MarkerView marker, float moment) => marker.Elapsed + Time.DeltaTime / 2f >= moment;

    private void Act()
    {
        foreach (var marker in managers.SelectMany(static manager => manager.Markers).ToArray())
        {
            if (marker.IsDestroyed || !marker.Data.IsEnable)
            {
                continue;
            }
            if (!given.TryGetValue(marker, out var move))
            {
                move = given[marker] = moves.Count > 0 ? moves.Dequeue() : FingerMove.Untouched;
            }
            Make(marker, move);
        }
        TapRush();
    }

    private static void Make(MarkerView marker, FingerMove move)
    {
        var data = marker.Data;
        var moment = data.BeforeTime + move.Offset;
        switch (marker)
        {
            case TapMarker { IsClosed: false } tap when move.Action is FingerAction.Tap or FingerAction.Gesture && IsDue(tap, moment):
                tap.Press();
                break;
            case LongTapMarker { IsTapped: false } hold when move.Action is FingerAction.Hold or FingerAction.Gesture && IsDue(hold, moment):
                hold.Press();
                break;
            case LongTapMarker { IsTapped: true, IsReleased: false } held when IsDue(held, data.BeforeTime + data.LongTapTime + move.ReleaseOffset):
                held.Release();
                break;
            case FlickMarker { IsClosed: false } flick when move.Action is FingerAction.Flick or FingerAction.Gesture && IsDue(flick, moment):
                flick.Press(Vector2.Zero);
                flick.DragTo(new Vector2(FlickSwipe, 0f));
                flick.Release();
                break;
        }
    }

    private void TapRush()
    {
        if (rush.Current is not { IsDestroyed: false } area)
        {
            openRush = null;
            return;
        }
        if (!ReferenceEquals(area, openRush))
        {
            openRush = area;
            rushOpenedAt = Time.CurrentTime;
            rushTaps = new Queue<float>(rushes.Count > 0 ? rushes.Dequeue() : []);
        }
        while (rushTaps is { Count: > 0 } taps && Time.CurrentTime - rushOpenedAt + Time.DeltaTime / 2f >= taps.Peek())
        {
            taps.Dequeue();
            area.Tap(Vector2.Zero);
            RushTapsMade++;
        }
    }
}
