using Engine.Audio;

namespace Battle.Interface;

/// <summary>The battle's sound effects by sound id and its voices by clip; the sound manager's effect player serves it.</summary>
public interface IBattleSound
{
    /// <summary>Plays the readied effect of that id on the next channel of the rotation.</summary>
    void PlaySE(string soundID);

    /// <summary>Plays the clip at once on a channel of its own, outside the rotation.</summary>
    void PlayAbsolutely(AudioClip clip);

    /// <summary>Plays the readied sound of that id at once on a channel of its own, outside the rotation.</summary>
    void PlayAbsolutely(string soundID);
}
