/*
 * Plugs the download screen into the engine by offering its preload as a service and tying the
 * scene name to its scene file.
 */
using Common;
using Engine;
using Navigation;

namespace Download;

/// <summary>The download screen of the boot road.</summary>
public sealed class DownloadModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<DownloadSceneContext>>(new DownloadScenePreload());

    public void RegisterScenes() => Engine.Content.SceneFiles.Register(DownloadSceneContext.SceneName, GameFiles.Path(DownloadScene.SceneFile));
}
