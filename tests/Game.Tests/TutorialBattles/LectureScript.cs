using Battle.Marker;

namespace Game.Tests.TutorialBattles;

/// <summary>
/// The finger's move that earns a grade on a marker of the lent fighter's windows (0.8 s before, 0.7 s after; borders
/// 20 % and 50 %): a tap or flick on time is Excellent, 0.3 s early Great, 0.6 s early Good; a long tap pressed on time
/// and let go on time is Excellent, 0.25 s late Great, 0.45 s late Good; a miss is left untouched.
/// </summary>
internal static class LectureScript
{
    public static FingerMove Move(MarkerType kind, MarkerResult grade) => (kind, grade) switch
    {
        (_, MarkerResult.Miss) => FingerMove.Untouched,
        (MarkerType.LongTap, MarkerResult.Excellent) => FingerMove.Hold(),
        (MarkerType.LongTap, MarkerResult.Great) => FingerMove.Hold(0f, 0.25f),
        (MarkerType.LongTap, _) => FingerMove.Hold(0f, 0.45f),
        // A flick has no after window: on time is the last frame before it closes.
        (MarkerType.Flick, MarkerResult.Excellent) => FingerMove.Flick(-0.05f),
        (MarkerType.Flick, MarkerResult.Great) => FingerMove.Flick(-0.3f),
        (MarkerType.Flick, _) => FingerMove.Flick(-0.6f),
        (_, MarkerResult.Excellent) => FingerMove.Tap(),
        (_, MarkerResult.Great) => FingerMove.Tap(-0.3f),
        _ => FingerMove.Tap(-0.6f),
    };

    public static IEnumerable<FingerMove> Moves(MarkerType kind, params MarkerResult[] grades) => grades.Select(grade => Move(kind, grade));
}
