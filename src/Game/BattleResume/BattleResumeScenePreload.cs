using System.Collections;
using Navigation;
using Orvik.Sound;

namespace BattleResume;

/// <summary>The resume screen's preload: readies the tap sound of the screen's buttons.</summary>
public sealed class BattleResumeScenePreload : IScenePreload<BattleResumeSceneContext>
{
    public IEnumerator Preload(BattleResumeSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (SoundManager.Current is { IsDestroyed: false })
        {
            yield return SoundManager.Ready(BattleResumeScene.DecideSound);
        }
    }
}
