using System.Collections;
using Engine.Device;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;

namespace Title;

/// <summary>The title's preload: applies the stored sound volumes, writing the defaults of those not stored yet.</summary>
public sealed class TitleScenePreload : IScenePreload<TitleSceneContext>
{
    [Service] private Preferences preferences = null!;

    public IEnumerator Preload(TitleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (SoundManager.Current is not null)
        {
            var options = new SoundOptions(preferences);
            options.WriteMissingDefaults();
            options.ApplyTo(SoundManager.BGMPlayer, SoundManager.SEPlayer);
        }
        yield break;
    }
}
