using System.Collections;
using Engine;
using Engine.Device;
using Navigation;
using Orvik.Sound;

namespace Title;

/// <summary>The title's preload: applies the stored sound volumes, writing the defaults of those not stored yet.</summary>
public sealed class TitleScenePreload : IScenePreload<TitleSceneContext>
{
    public IEnumerator Preload(TitleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (SoundManager.Current is not null)
        {
            var options = new SoundOptions(World.Current.Registry.Get<Preferences>());
            options.WriteMissingDefaults();
            options.ApplyTo(SoundManager.BGMPlayer, SoundManager.SEPlayer);
        }
        yield break;
    }
}
