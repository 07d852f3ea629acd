using Engine.Audio;

namespace Battle.Interface;

/// <summary>Sound effects for a battle whose host plays none, such as a headless one.</summary>
public sealed class SilentBattleSound : IBattleSound
{
    public static SilentBattleSound Instance { get; } = new();

    public void PlaySE(string soundID)
    {
    }

    public void PlayAbsolutely(AudioClip clip)
    {
    }

    public void PlayAbsolutely(string soundID)
    {
    }
}
