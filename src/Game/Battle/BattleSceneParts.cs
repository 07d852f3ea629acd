using System.Collections;
using Engine;
using Orvik.Sound;

namespace Battle;

/// <summary>What every battle scene does alike: gathering its layer objects under itself and starting the stage music.</summary>
public static class BattleSceneParts
{
    /// <summary>Moves the loaded layer object of type <typeparamref name="T"/> under <paramref name="scene"/>; null when none is loaded.</summary>
    public static T? Adopt<T>(Component scene)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layer = GameObject.FindObjectOfType<T>();
        layer?.Transform.SetParent(scene.Transform, worldPositionStays: false);
        return layer;
    }

    /// <summary>Readies the stage music and plays it once the music before it has faded out.</summary>
    public static IEnumerator ReadyAndPlayBGM(string music)
    {
        yield return SoundManager.BGMPlayer.Ready([music]);
        while (SoundManager.BGMPlayer.IsNowFade())
        {
            yield return null;
        }
        SoundManager.BGMPlayer.Play(music);
    }
}
