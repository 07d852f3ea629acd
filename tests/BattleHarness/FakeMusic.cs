using Battle.Interface;

namespace BattleHarness;

/// <summary>Music that keeps what it was told: "play id" and "stop" in order.</summary>
public sealed class FakeMusic : IBattleMusic
{
    public List<string> Calls { get; } = [];

    public void Play(string soundID) => Calls.Add("play " + soundID);

    public void Stop() => Calls.Add("stop");
}
