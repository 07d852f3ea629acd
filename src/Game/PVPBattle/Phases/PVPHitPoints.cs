using System.Collections;
using Battle.Controllers;
using PVPBase.InGameNet;
using PVPBase.Net;

namespace PVPBattle.Phases;

/// <summary>The receiver's HP after a turn, as the attacking client computed it, on both clients.</summary>
public static class PVPHitPoints
{
    /// <summary>
    /// The attacker's device sends the receiver's HP; the defender's waits for it and takes it, unless the peer is lost
    /// meanwhile. Nothing is exchanged against a bot or once the peer is lost.
    /// </summary>
    public static IEnumerator Align(NetManager net, InGameNetManager messaging, bool isAttackTurn, Fighter receiver)
    {
        ArgumentNullException.ThrowIfNull(net);
        ArgumentNullException.ThrowIfNull(messaging);
        ArgumentNullException.ThrowIfNull(receiver);
        if (net.BotBattle || messaging.Timeouted)
        {
            yield break;
        }
        if (isAttackTurn)
        {
            messaging.Send(EchoTag.SyncHP, receiver.Params.CurrentHP.Value);
            yield break;
        }
        yield return messaging.WaitAny(EchoTag.SyncHP);
        if (!messaging.Timeouted)
        {
            receiver.Params.CurrentHP.Value = messaging.Pull<float>(EchoTag.SyncHP);
        }
    }
}
