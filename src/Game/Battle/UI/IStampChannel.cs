using R3;

namespace Battle.UI;

/// <summary>Where a PVP battle's chat stamps go and come from; while muted, the rival's stamps are dropped.</summary>
public interface IStampChannel
{
    bool MuteMode { get; set; }

    void SendStamp(int stampID);

    Observable<int> OnStampAsObservable();
}
