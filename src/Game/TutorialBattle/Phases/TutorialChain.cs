using System.Collections;
using Battle.Data;
using Battle.Marker;
using TutorialBattle.Data;

namespace TutorialBattle.Phases;

/// <summary>
/// The first battle's chains of two markers: the player's tries (spots 6 and 9, the player's windows), the
/// demonstration (spots 6 and 10, no after window, untouchable), how each graded marker is struck and when a chain
/// counts as a success.
/// </summary>
public static class TutorialChain
{
    /// <summary>A chain the player strikes.</summary>
    public static MarkerData[] Tries(FighterParams player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return [Try(6, player), Try(9, player)];
    }

    /// <summary>A chain that plays itself, without the hint.</summary>
    public static TutorialMarkerData[] Demonstration(FighterParams player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return [Shown(6, player), Shown(10, player)];
    }

    /// <summary>Every marker of the chain graded Great or better.</summary>
    public static bool IsSuccess(IEnumerable<MarkerData> chain) => chain.All(static marker => marker.Result >= MarkerResult.Great);

    /// <summary>
    /// The receiver's reaction to a marker's blow: none for a miss; holding off the knock-down as the last blow of a
    /// successful chain; guarded below Great; else the phase's own weight.
    /// </summary>
    public static ReceiveWeight? WeightOf(MarkerResult result, bool isSuccessfulLast, ReceiveWeight strong) => result switch
    {
        MarkerResult.Miss => null,
        _ when isSuccessfulLast => ReceiveWeight.DownResist,
        < MarkerResult.Great => ReceiveWeight.Guard,
        _ => strong,
    };

    /// <summary>
    /// Shows the chain's markers one after another, each through <paramref name="show"/> until it is graded, and
    /// strikes at each; the last is struck knowing whether the whole chain succeeded.
    /// </summary>
    public static IEnumerator Strike<TData>(IReadOnlyList<TData> chain, Func<TData, IEnumerator> show, Action<MarkerData, bool> strike)
        where TData : MarkerData
    {
        ArgumentNullException.ThrowIfNull(chain);
        ArgumentNullException.ThrowIfNull(show);
        ArgumentNullException.ThrowIfNull(strike);
        for (var i = 0; i < chain.Count; i++)
        {
            yield return show(chain[i]);
            strike(chain[i], i == chain.Count - 1 && IsSuccess(chain));
        }
    }

    private static MarkerData Try(int spot, FighterParams player) =>
        new(spot, player.MarkerBefore, player.MarkerAfter, MarkerAreaType.Right, MarkerType.Tap, 0f) { IsEnable = true };

    private static TutorialMarkerData Shown(int spot, FighterParams player) =>
        new(spot, player.MarkerBefore, 0f, MarkerAreaType.Right, MarkerType.Tap, 0f);
}
