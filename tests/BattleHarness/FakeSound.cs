using Battle.Interface;
using Engine.Audio;

namespace BattleHarness;

/// <summary>
/// Sound effects and voices that keep what they were asked to play, in order: an effect's id, a voice's clip or id
/// as "voice {name}".
/// </summary>
public sealed class FakeSound : IBattleSound
{
    public List<string> Played { get; } = [];

    public void PlaySE(string soundID) => Played.Add(soundID);

    public void PlayAbsolutely(AudioClip clip) => Played.Add("voice " + clip.Name);

    public void PlayAbsolutely(string soundID) => Played.Add("voice " + soundID);
}
