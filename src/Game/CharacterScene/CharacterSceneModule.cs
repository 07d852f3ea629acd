/*
 * Registers the fighter screen's preload as a service and its scene file, so navigation can open
 * the screen.
 */
using Common;
using Engine;
using Navigation;

namespace CharacterScene;

/// <summary>The fighter screen.</summary>
public sealed class CharacterSceneModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<CharacterSceneContext>>(new CharacterScenePreload());

    public void RegisterScenes() => CharacterScene.RegisterScene();
}
