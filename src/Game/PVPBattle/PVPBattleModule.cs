using Common;

namespace PVPBattle;

/// <summary>The PVP matching, and the tutorial's matching with its scripted rival.</summary>
public sealed class PVPBattleModule : IGameModule
{
    public void RegisterScenes()
    {
        PVPMatchingScene.RegisterScene();
        TutorialPVPMatchingScene.RegisterScene();
    }
}
