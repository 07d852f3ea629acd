using System.Collections;
using Battle.Marker;
using Battle.Phases;
using Engine;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBattle.ShareData;

namespace PVPBattle.Phases;

/// <summary>
/// The peer messages of one PVP combo under its four tags: on the attacker's device every marker's tap and close is
/// sent; on the defender's device the combo is replayed from them, oldest first, each step closed at most once, and
/// when the peer is lost the steps still open count as misses.
/// </summary>
public sealed class PVPComboLink
{
    private readonly ComboPhase phase;
    private readonly InGameNetManager messaging;
    private readonly string phaseName;
    private readonly EchoTag tap;
    private readonly EchoTag close;
    private readonly EchoTag end;
    private readonly EchoTag cut;
    private readonly HashSet<int> closedSteps = [];
    private int wiredSteps;

    public PVPComboLink(ComboPhase phase, InGameNetManager messaging, string phaseName, EchoTag tap, EchoTag close, EchoTag end, EchoTag cut)
    {
        this.phase = phase;
        this.messaging = messaging;
        this.phaseName = phaseName;
        this.tap = tap;
        this.close = close;
        this.end = end;
        this.cut = cut;
        Tags = [tap, close, end, cut];
    }

    /// <summary>The combo's four tags: tap, close, end and cut.</summary>
    public IReadOnlyList<EchoTag> Tags { get; }

    /// <summary>A uniform draw among <paramref name="count"/> choices; 0 when there is none.</summary>
    public static int Draw(RandomSource random, int count)
    {
        ArgumentNullException.ThrowIfNull(random);
        return count > 0 ? random.Range(0, count) : 0;
    }

    /// <summary>The settled index when it is one of <paramref name="count"/>, else the first, with an error.</summary>
    public int Settled(int index, int count, string what)
    {
        if ((uint)index < (uint)count)
        {
            return index;
        }
        Log.Error($"{phaseName}: the settled {what} {index} is not one of {count}; the first is taken");
        return 0;
    }

    /// <summary>The step has closed on this device.</summary>
    public void Closed(AttackPhaseStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        closedSteps.Add(step.Index);
    }

    /// <summary>Each step still to show sends its tap and, after the phase has computed its damage, its close; a step is wired once.</summary>
    public void WireSenders()
    {
        var steps = phase.Steps;
        for (var i = Math.Max(wiredSteps, phase.MarkerTapCount); i < steps.Count; i++)
        {
            var index = i;
            var step = steps[i];
            step.OnMarkerTap.AddListener(_ => messaging.Send(tap, index));
            step.OnMarkerClose.AddListener(_ => messaging.Send(close, new ShareAttackData
            {
                MarkerResult = (int)step.Marker.Result, Damage = step.StepDamage, Index = index,
            }));
        }
        wiredSteps = Math.Max(wiredSteps, steps.Count);
    }

    /// <summary>
    /// The defender's replay, from the attacker's messages: the end settles the success and plays
    /// <paramref name="ending"/>; a cut settles it and stops at once (<paramref name="stopped"/>); a lost peer misses
    /// the open steps and, half a second later, plays the ending.
    /// </summary>
    public IEnumerator Replay(Action<bool> settle, Func<IEnumerator> ending, Action stopped)
    {
        ArgumentNullException.ThrowIfNull(settle);
        ArgumentNullException.ThrowIfNull(ending);
        ArgumentNullException.ThrowIfNull(stopped);
        while (true)
        {
            var wait = messaging.WaitAny([.. Tags]);
            yield return wait;
            if (wait.Result != EchoTag.None)
            {
                Log.Info($"receive {wait.Result}");
            }
            if (wait.Result == tap)
            {
                ReplayTap(messaging.Pull<int>(tap));
            }
            else if (wait.Result == close)
            {
                ReplayClose(messaging.Pull<ShareAttackData>(close));
            }
            else if (wait.Result == end)
            {
                settle(messaging.Pull<bool>(end));
                yield return ending();
                yield break;
            }
            else if (wait.Result == cut)
            {
                settle(messaging.Pull<bool>(cut));
                stopped();
                yield break;
            }
            if (messaging.Timeouted)
            {
                MissOpenSteps();
                yield return new WaitForSeconds(0.5f);
                yield return ending();
                yield break;
            }
        }
    }

    private void ReplayTap(int index)
    {
        if ((uint)index >= (uint)phase.Steps.Count)
        {
            Log.Error($"{phaseName}.EnemyRoutine {tap} index >= Steps.Count");
            return;
        }
        phase.OnTapMarkerAction(phase.Steps[index]);
    }

    private void ReplayClose(ShareAttackData? attack)
    {
        if (attack is null || (uint)attack.Index >= (uint)phase.Steps.Count)
        {
            Log.Error($"{phaseName}.EnemyRoutine {close} attack.Index >= Steps.Count");
            return;
        }
        if (closedSteps.Contains(attack.Index))
        {
            Log.Error($"{phaseName}.EnemyRoutine {close} closes step {attack.Index} again; dropped");
            return;
        }
        var step = phase.Steps[attack.Index];
        step.Marker.Result = Enum.IsDefined((MarkerResult)attack.MarkerResult) ? (MarkerResult)attack.MarkerResult : MarkerResult.Miss;
        step.SetDamage(attack.Damage);
        phase.OnCloseMarkerAction(step);
    }

    /// <summary>Each step the attacker's messages never closed counts as a miss, once.</summary>
    private void MissOpenSteps()
    {
        foreach (var step in phase.Steps.Where(step => !closedSteps.Contains(step.Index)).ToList())
        {
            step.Marker.Result = MarkerResult.Miss;
            step.SetDamage(0f);
            phase.OnCloseMarkerAction(step);
        }
    }
}
