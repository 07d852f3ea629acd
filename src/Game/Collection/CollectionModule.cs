/*
 * Ties the collection to the game: its preload is registered under the scene context's type, its
 * scene file under the scene's name.
 */
using Common;
using Engine;
using Navigation;

namespace Collection;

/// <summary>The collection.</summary>
public sealed class CollectionModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<CollectionSceneContext>>(new CollectionScenePreload());

    public void RegisterScenes() => CollectionScene.RegisterScene();
}
