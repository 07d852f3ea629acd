/*
 * Plugs the new-fighter screen into the game by registering its preload as a service and its scene
 * file by name.
 */
using Common;
using Engine;
using Navigation;

namespace NewCharacter;

/// <summary>The new-fighter screen.</summary>
public sealed class NewCharacterModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<NewCharacterSceneContext>>(new NewCharacterScenePreload());

    public void RegisterScenes() => NewCharacterScene.RegisterScene();
}
