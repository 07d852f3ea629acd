using Common;
using Navigation;

namespace Download;

/// <summary>The download screen of the boot road.</summary>
public sealed class DownloadModule : IGameModule
{
    public void RegisterScenes() => Engine.Content.SceneFiles.Register(DownloadSceneContext.SceneName, GameFiles.Path(DownloadScene.SceneFile));
}
