/*
 * Plugs the result screen into the game by registering its preload service and its scene file.
 */
using Common;
using Engine;
using Navigation;

namespace Result;

/// <summary>The battle result.</summary>
public sealed class ResultModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<ResultSceneContext>>(new ResultScenePreload());

    public void RegisterScenes() => ResultScene.RegisterScene();
}
