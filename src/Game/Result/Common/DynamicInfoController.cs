using System.Collections;
using Common.BattleResult;
using Engine;
using Engine.Content;
using Result.Battle;
using Result.Event;
using Result.PVPBattle;

namespace Result.Common;

/// <summary>
/// The middle slot: the missions after a story battle, the league points after PVP, the event panels after an event
/// battle, the count of a quick battle, nothing after a weekday event. Only the missions animate: their fill is the
/// routine the lower panels run first, and their end action fills the rest on a skip.
/// </summary>
public sealed class DynamicInfoController : Component
{
    [FileField] private MissionController mission = null!;
    [FileField] private LeaguePointController leaguePoint = null!;
    [FileField] private EventPointController eventPoint = null!;
    [FileField] private EventWinOutController eventWinOut = null!;
    [FileField] private QuickBattleController quickBattle = null!;

    private Action? onEnd;

    /// <summary>The routine the lower panels run first; absent except where a panel animates.</summary>
    public Func<IEnumerator>? DynamicInfoTask { get; private set; }

    /// <summary>The panel showing in the slot, or null.</summary>
    public GameObject? Shown => Panels.FirstOrDefault(panel => panel is { ActiveSelf: true });

    public MissionController? Mission => mission;

    public LeaguePointController? LeaguePoint => leaguePoint;

    public EventPointController? EventPoint => eventPoint;

    public EventWinOutController? EventWinOut => eventWinOut;

    private GameObject?[] Panels => [mission.GameObject, leaguePoint.GameObject, eventPoint.GameObject, eventWinOut.GameObject, quickBattle.GameObject];

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (var panel in Panels)
        {
            panel?.SetActive(false);
        }
        onEnd = null;
        DynamicInfoTask = null;
        switch (data.Type)
        {
            case ResultType.Battle:
                mission.GameObject.SetActive(true);
                mission.Initialize(data);
                DynamicInfoTask = mission.PlayMissionTask;
                onEnd = mission.OnEndAction;
                break;
            case ResultType.PVPBattle or ResultType.PVPForceQuit:
                leaguePoint.GameObject.SetActive(true);
                leaguePoint.Initialize(data);
                break;
            case ResultType.LimitedPointEvent:
                eventPoint.Initialize(data);
                break;
            case ResultType.LimitedWinOutEvent:
                eventWinOut.Initialize(data);
                break;
            case ResultType.QuickBattle:
                quickBattle.GameObject.SetActive(true);
                quickBattle.Initialize(data.FinishBattleData.QuickBattleCount, data.Assets);
                break;
        }
    }

    /// <summary>Runs the slot's end action, when its panel has one.</summary>
    public void OnEndAction() => onEnd?.Invoke();
}
