using System.Collections;
using Common.BattleResult;
using CommonUI;
using Engine;
using Engine.Content;
using Result.Battle;

namespace Result.Common;

/// <summary>
/// The skill points the server paid for the cards it sold after the battle: the sum of the answer's sales, shown and
/// credited once by the shared sale notice; nothing below 1 and nothing after PVP.
/// </summary>
public sealed class AutoSkillSellController : Component
{
    [FileField] private SimpleAutoSkillSellWindow window = null!;

    public int GetPoint { get; private set; }

    public SimpleAutoSkillSellWindow? Window => window;

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        GetPoint = 0;
        window.Initialize();
        GetPoint = data.Type switch
        {
            ResultType.Battle or ResultType.LimitedPointEvent or ResultType.LimitedWinOutEvent or ResultType.DailyEvent
                when data.FinishBattleData.Data?.Response?.battle_result_info is { } info => FinishBattleResult.SalesTotal(info),
            ResultType.QuickBattle when data.FinishBattleData.QuickBattleData?.Response is { } answer => QuickBattleResult.SalesTotal(answer),
            _ => 0,
        };
    }

    public IEnumerator Play()
    {
        yield return window.Play(GetPoint);
    }
}
