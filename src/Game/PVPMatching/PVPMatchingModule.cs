using Common;

namespace PVPMatching;

/// <summary>The PVP matching, and the tutorial's matching with its scripted rival.</summary>
public sealed class PVPMatchingModule : IGameModule
{
    public void RegisterScenes()
    {
        PVPMatchingScene.RegisterScene();
        TutorialPVPMatchingScene.RegisterScene();
    }
}
