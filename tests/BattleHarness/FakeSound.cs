using Battle.Interface;

namespace BattleHarness;

/// <summary>Sound effects that keep the ids they were asked to play, in order.</summary>
public sealed class FakeSound : IBattleSound
{
    public List<string> Played { get; } = [];

    public void PlaySE(string soundID) => Played.Add(soundID);
}
