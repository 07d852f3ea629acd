using System.Collections;
using Engine;
using Engine.Content;

namespace Result.Common;

/// <summary>
/// The middle slot: the missions after a story battle, the league points after PVP, the event panels after an event
/// battle, the count of a quick battle, nothing after a weekday event. The panels of missions, league and event points
/// fill themselves from the answer; until they are built the slot shows their frames only.
/// </summary>
public sealed class DynamicInfoController : Component
{
    [FileField] private GameObject? mission = null;
    [FileField] private GameObject? leaguePoint = null;
    [FileField] private GameObject? eventPoint = null;
    [FileField] private GameObject? eventWinOut = null;
    [FileField] private QuickBattleController? quickBattle = null;

    private Action? onEnd;

    /// <summary>The routine the lower panels run first; absent except where a panel animates.</summary>
    public Func<IEnumerator>? DynamicInfoTask { get; private set; }

    /// <summary>The panel showing in the slot, or null.</summary>
    public GameObject? Shown =>
        new[] { mission, leaguePoint, eventPoint, eventWinOut, quickBattle?.GameObject }.FirstOrDefault(panel => panel is { ActiveSelf: true });

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (var panel in new[] { mission, leaguePoint, eventPoint, eventWinOut, quickBattle?.GameObject })
        {
            panel?.SetActive(false);
        }
        onEnd = null;
        DynamicInfoTask = null;
        switch (data.Type)
        {
            case ResultType.Battle:
                mission?.SetActive(true);
                break;
            case ResultType.PVPBattle or ResultType.PVPForceQuit:
                leaguePoint?.SetActive(true);
                break;
            case ResultType.QuickBattle:
                quickBattle?.GameObject.SetActive(true);
                quickBattle?.Initialize(data.FinishBattleData.QuickBattleCount, data.Assets);
                break;
        }
    }

    /// <summary>Runs the slot's end action, when its panel has one.</summary>
    public void OnEndAction() => onEnd?.Invoke();
}
