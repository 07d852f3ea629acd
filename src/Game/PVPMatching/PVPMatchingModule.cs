/*
 * Plugs both matching screens into the game: AddServices supplies one preload per scene context,
 * and RegisterScenes ties each scene name to the scene file that the two screens share.
 */
using Common;
using Engine;
using Navigation;

namespace PVPMatching;

/// <summary>The PVP matching, and the tutorial's matching with its scripted rival.</summary>
public sealed class PVPMatchingModule : IGameModule
{
    public void AddServices(ServiceRegistry services)
    {
        services.Add<IScenePreload<PVPMatchingSceneContext>>(new PVPMatchingScenePreload());
        services.Add<IScenePreload<TutorialPVPMatchingSceneContext>>(new TutorialPVPMatchingScenePreload());
    }

    public void RegisterScenes()
    {
        PVPMatchingScene.RegisterScene();
        TutorialPVPMatchingScene.RegisterScene();
    }
}
