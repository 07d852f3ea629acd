using System.Collections;
using Navigation;

namespace BattleResume;

/// <summary>The resume screen's preload: readies the tap sound of the screen's buttons.</summary>
public sealed class BattleResumeScenePreload : IScenePreload<BattleResumeSceneContext>
{
    public IEnumerator Preload(BattleResumeSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        yield return PreloadSounds.ReadyEach([BattleResumeScene.DecideSound]);
    }
}
