using Battle.Data;
using Common.Data;
using Engine.UI;

namespace Battle.Controllers;

/// <summary>
/// The entries of one kind of status effect of one fighter. Entries stack by adding their values and never merge;
/// totals are clamped to −99 … 300 except for slip damage. The icon state follows every change.
/// </summary>
public class StatusDataManager : IDisposable
{
    private const float TotalMax = 300f;
    private const float TotalMin = -99f;

    public StatusDataManager(StatusType type, bool isMindInfluence)
    {
        Type = type;
        IsMindInfluence = isMindInfluence;
    }

    /// <summary>Raised after every change of the entries, a reset included.</summary>
    public UIEvent OnChange { get; } = new();

    public UIEvent OnAddBuff { get; } = new();

    public UIEvent OnAddDebuff { get; } = new();

    public StatusType Type { get; }

    /// <summary>The entries in the order they were added.</summary>
    public List<StatusData> Datas { get; } = [];

    /// <summary>Values of this kind are strengthened by mind when added.</summary>
    public bool IsMindInfluence { get; }

    public StatusIconAnimationType AnimationType { get; private set; }

    /// <summary>Whether the total was 0 or more just before the last change.</summary>
    public bool IsBeforeUP { get; private set; }

    public bool IsActive => Datas.Count > 0;

    public void Add(float value, int turn) => Add(new StatusData(value, turn));

    public void Add(StatusData data)
    {
        var before = BeginChange();
        Datas.Add(data);
        EndChange(before);
        if (Type == StatusType.Stun)
        {
            OnAddDebuff.Invoke();
        }
        else if (Type == StatusType.CostOpen || data.Value > 0)
        {
            OnAddBuff.Invoke();
        }
        else if (data.Value < 0)
        {
            OnAddDebuff.Invoke();
        }
    }

    public float GetTotalValue()
    {
        var sum = Datas.Sum(static data => data.Value);
        return Type == StatusType.SlipDamage ? sum : Math.Clamp(sum, TotalMin, TotalMax);
    }

    public float GetBuffTotalValue()
    {
        var sum = Datas.Where(static data => data.Value > 0).Sum(static data => data.Value);
        return Type == StatusType.SlipDamage ? sum : Math.Min(sum, TotalMax);
    }

    public float GetDebuffTotalValue()
    {
        var sum = Datas.Where(static data => data.Value < 0).Sum(static data => data.Value);
        return Type == StatusType.SlipDamage ? sum : Math.Max(sum, TotalMin);
    }

    /// <summary>One turn end: every entry loses a turn and goes when fewer than one remain.</summary>
    public void NextTurn()
    {
        var before = BeginChange();
        for (var i = Datas.Count - 1; i >= 0; i--)
        {
            Datas[i].RemainderTurn--;
            if (Datas[i].RemainderTurn < 1)
            {
                Datas.RemoveAt(i);
            }
        }
        EndChange(before);
    }

    /// <summary>Removes the debuffs: every stun, or the entries of value 0 or less.</summary>
    public void HealDebuff()
    {
        var before = BeginChange();
        Datas.RemoveAll(data => Type == StatusType.Stun || data.Value <= 0);
        EndChange(before);
    }

    /// <summary>Removes the entries above 0; a stun is never vanished and raises nothing.</summary>
    public void VanishBuff()
    {
        if (Type == StatusType.Stun)
        {
            return;
        }
        var before = BeginChange();
        Datas.RemoveAll(static data => data.Value > 0);
        EndChange(before);
    }

    public void Reset()
    {
        Datas.Clear();
        AnimationType = StatusIconAnimationType.None;
        OnChange.Invoke();
    }

    /// <summary>A shown cost is a buff and a stun never is, whatever their values, as when they are added.</summary>
    public bool IsBuffActive() => Type switch
    {
        StatusType.CostOpen => IsActive,
        StatusType.Stun => false,
        _ => Datas.Exists(static data => data.Value > 0),
    };

    /// <summary>A stun is a debuff and a shown cost never is, whatever their values, as when they are added.</summary>
    public bool IsDebuffActive() => Type switch
    {
        StatusType.Stun => IsActive,
        StatusType.CostOpen => false,
        _ => Datas.Exists(static data => data.Value < 0),
    };

    /// <summary>The fewest turns left, or −1 without entries.</summary>
    public int GetMinTurn() => IsActive ? Datas.Min(static data => data.RemainderTurn) : -1;

    /// <summary>The most turns left, counted from 0, or −1 without entries.</summary>
    public int GetMaxTurn() => IsActive ? Datas.Aggregate(0, static (max, data) => Math.Max(max, data.RemainderTurn)) : -1;

    public StatusIconAnimationType GetAnimationType(int beforeCount) =>
        !IsActive ? (beforeCount == 0 ? StatusIconAnimationType.None : StatusIconAnimationType.Off)
        : Datas.Count != beforeCount ? StatusIconAnimationType.On
        : GetMinTurn() == 1 ? StatusIconAnimationType.Blank
        : StatusIconAnimationType.Loop;

    public virtual void Dispose()
    {
        OnChange.RemoveAllListeners();
        OnAddBuff.RemoveAllListeners();
        OnAddDebuff.RemoveAllListeners();
        GC.SuppressFinalize(this);
    }

    private int BeginChange()
    {
        IsBeforeUP = GetTotalValue() >= 0;
        return Datas.Count;
    }

    private void EndChange(int before)
    {
        AnimationType = GetAnimationType(before);
        OnChange.Invoke();
    }
}
