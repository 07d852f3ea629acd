using PVPBase.Packets;
using R3;

namespace PVPBase.Net;

/// <summary>
/// Sends stamps to the rival and hands on the rival's, unless muted; without a connection it does nothing. The
/// received stamps are polled from the connection for as long as it lives.
/// </summary>
public sealed class PVPStampManager : Battle.UI.IStampChannel
{
    private readonly Subject<int> stamps = new();

    public PVPStampManager(NetManager? net)
    {
        Net = net;
        net?.ReceiveAsStream<StampMessage>(stamp =>
        {
            if (!MuteMode)
            {
                stamps.OnNext(stamp.StampID);
            }
        });
    }

    public NetManager? Net { get; }

    /// <summary>While set, received stamps are dropped, never delivered later.</summary>
    public bool MuteMode { get; set; }

    public void SendStamp(int stampID)
    {
        if (Net?.MatchingData is not { } match)
        {
            return;
        }
        Net.Send(new StampMessage { RoomID = match.RoomID, StampID = stampID, Token = match.Token });
    }

    public Observable<int> OnStampAsObservable() => Net is null ? Observable.Never<int>() : stamps;
}
