/*
 * Fills the point texts of a limited point event's panel from the finish answer, leaving the
 * choice of result kind and the panel's visibility to EventPoints.Of.
 */
using Common.BattleResult;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Result.Event;

/// <summary>A limited point event's points: gained in the battle, the total and the points of the next reward.</summary>
public sealed class EventPointController : Component
{
    [FileField] private Text deltaPointText = null!;
    [FileField] private Text totalPointText = null!;
    [FileField] private Text nextPointText = null!;

    public (string Delta, string Total, string Next) Shown => (deltaPointText.Content, totalPointText.Content, nextPointText.Content);

    public void Initialize(ResultData data)
    {
        // Without points the texts keep their content; a result of another kind has also hidden
        // the panel.
        if (EventPoints.Of(data, ResultType.LimitedPointEvent, GameObject) is not { } points)
        {
            return;
        }
        // Invariant thousands separators: 12345 gives "12,345 pt" and 0 gives "0 pt".
        deltaPointText.Content = EventPoints.Format("{0:#,0} pt", points.gain_point);
        totalPointText.Content = EventPoints.Format("{0:#,0} pt", points.total_point);
        nextPointText.Content = EventPoints.Format("{0:#,0} pt", points.next_point);
    }
}
