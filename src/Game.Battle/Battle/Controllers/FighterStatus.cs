using Battle.Data;
using Engine.UI;

namespace Battle.Controllers;

/// <summary>A fighter's status effects: one manager per kind, created and walked in the order of the kinds.</summary>
public class FighterStatus : IDisposable
{
    /// <summary>The manager of each kind at the kind's value − 1.</summary>
    private readonly StatusDataManager[] statusList;

    public FighterStatus()
    {
        statusList = [.. Enum.GetValues<StatusType>().Where(static type => type != StatusType.None)
            .Select(static type => new StatusDataManager(type, IsMindInfluenced(type)))];
        foreach (var manager in statusList)
        {
            manager.OnChange.AddListener(OnChangeStatus.Invoke);
        }
    }

    /// <summary>Raised right after any manager's change.</summary>
    public UIEvent OnChangeStatus { get; } = new();

    /// <summary>Raised after all debuffs were healed.</summary>
    public UIEvent OnHealDebuff { get; } = new();

    /// <summary>Raised after all buffs were removed.</summary>
    public UIEvent OnVanishBuff { get; } = new();

    public StatusDataManager Atk => Get(StatusType.Atk);

    public StatusDataManager Def => Get(StatusType.Def);

    public StatusDataManager Spd => Get(StatusType.Spd);

    public StatusDataManager Mnd => Get(StatusType.Mnd);

    public StatusDataManager SPStepAuto => Get(StatusType.SPStepAuto);

    public StatusDataManager Marker => Get(StatusType.Marker);

    public StatusDataManager SkillBattleCost => Get(StatusType.SkillBattleCost);

    public StatusDataManager DamageCutAll => Get(StatusType.DamageCutAll);

    public StatusDataManager SPDeffenseCharge => Get(StatusType.SPDeffenseCharge);

    public StatusDataManager CostOpen => Get(StatusType.CostOpen);

    public StatusDataManager SlipDamage => Get(StatusType.SlipDamage);

    public StatusDataManager Stun => Get(StatusType.Stun);

    /// <summary>The kinds whose values are strengthened by mind when added.</summary>
    public static bool IsMindInfluenced(StatusType type) => type is StatusType.Atk or StatusType.Def or StatusType.Spd
        or StatusType.Mnd or StatusType.SPStepAuto or StatusType.SPDeffenseCharge or StatusType.SlipDamage;

    /// <summary>The manager of a kind; <see cref="StatusType.None"/> has none.</summary>
    public StatusDataManager Get(StatusType type) => type is > StatusType.None and <= StatusType.Stun
        ? statusList[(int)type - 1]
        : throw new ArgumentOutOfRangeException(nameof(type), type, "No status effects are kept of this kind.");

    public void ResetAll() => ForEach(static manager => manager.Reset());

    public void HealDebuffAll()
    {
        ForEach(static manager => manager.HealDebuff());
        OnHealDebuff.Invoke();
    }

    public void VanishBuffAll()
    {
        ForEach(static manager => manager.VanishBuff());
        OnVanishBuff.Invoke();
    }

    public void NextTurnAll() => ForEach(static manager => manager.NextTurn());

    /// <summary>The managers the HUD shows, kinds that have just ended included, in kind order.</summary>
    public List<StatusDataManager> GetActiveList() =>
        [.. statusList.Where(static manager => manager.AnimationType != Common.Data.StatusIconAnimationType.None)];

    public bool IsBuffActive() => statusList.Any(static manager => manager.IsBuffActive());

    public bool IsDebuffActive() => statusList.Any(static manager => manager.IsDebuffActive());

    /// <summary>Every entry with its kind, kinds in order and entries in list order, as a battle snapshot keeps them.</summary>
    public List<(StatusType Type, StatusData Data)> GetInterruptStatusDatas() =>
        [.. statusList.SelectMany(static manager => manager.Datas.Select(data => (manager.Type, data)))];

    public virtual void Dispose()
    {
        ResetAll();
        OnChangeStatus.RemoveAllListeners();
        OnHealDebuff.RemoveAllListeners();
        OnVanishBuff.RemoveAllListeners();
        ForEach(static manager => manager.Dispose());
        GC.SuppressFinalize(this);
    }

    private void ForEach(Action<StatusDataManager> action)
    {
        foreach (var manager in statusList)
        {
            action(manager);
        }
    }
}
