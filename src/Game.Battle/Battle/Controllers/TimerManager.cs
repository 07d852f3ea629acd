using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Common;
using Data.Master;
using Engine;
using R3;

namespace Battle.Controllers;

/// <summary>
/// The battle clock, which runs only in PVP battles: reset at every round start, it counts down while the fight is
/// on and stops at 0.
/// </summary>
public sealed class TimerManager : IDisposable
{
    private BattleManager? manager;

    /// <summary>Seconds per round.</summary>
    public int StartTime { get; private set; } = 99;

    /// <summary>Seconds left in the round; none outside PVP battles.</summary>
    public Parameter? RemainderTime { get; private set; }

    public void Initialize(BattleManager manager)
    {
        this.manager = manager;
        if (manager.Env.Stage.ShareData.BattleType is not (BattleType.PVP or BattleType.TutorialPVP))
        {
            return;
        }
        StartTime = SettingValues.PVPTime;
        RemainderTime = new Parameter();
        SetTimer();
        manager.Round.OnStartRound.AddListener(() => RemainderTime.Value = StartTime);
    }

    /// <summary>Lowers the clock by each frame's time, except in start, skill, continue and end phases.</summary>
    public void SetTimer()
    {
        if (manager is null || RemainderTime is not { } clock)
        {
            return;
        }
        var phases = manager.Phase;
        Observable.EveryUpdate()
            .Where(_ => clock.Value > 0 && phases.CurrentPhase is not (IStartPhase or ISkillPhase or ContinuePhase or IEndPhase))
            .Subscribe(_ => clock.Value -= Time.DeltaTime)
            .AddTo(manager.Disposables);
    }

    public void Dispose()
    {
    }
}
