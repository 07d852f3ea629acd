/*
 * Hooks the story map into the game through its context preload and its scene.
 */
using Common;
using Engine;
using Navigation;

namespace Story;

/// <summary>The story map.</summary>
public sealed class StoryModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<StorySceneContext>>(new StoryScenePreload());

    /// <summary>
    /// Reads the scene file at once, so a missing file throws here.
    /// </summary>
    public void RegisterScenes() => StoryScene.RegisterScene();
}
