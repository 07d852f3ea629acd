using Common.BattleResult;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Result.Event;

/// <summary>A limited win-out event's count: opponents beaten in all and the count to the next reward.</summary>
public sealed class EventWinOutController : Component
{
    [FileField] private Text totalPointText = null!;
    [FileField] private Text nextPointText = null!;

    public (string Total, string Next) Shown => (totalPointText.Content, nextPointText.Content);

    public void Initialize(ResultData data)
    {
        if (EventPoints.Of(data, ResultType.LimitedWinOutEvent, GameObject) is not { } points)
        {
            return;
        }
        totalPointText.Content = EventPoints.Format("{0:#,0} 人抜き", points.total_point);
        nextPointText.Content = EventPoints.Format("{0:#,0} 人", points.next_point);
    }
}
