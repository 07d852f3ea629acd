/*
 * Plugs the draw movie into the game by supplying its scene preload and registering its scene
 * under its name.
 */
using Common;
using Engine;
using Navigation;

namespace GashaMovie;

/// <summary>The draw movie.</summary>
public sealed class GashaMovieModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<GashaMovieSceneContext>>(new GashaMovieScenePreload());

    public void RegisterScenes() => GashaMovieScene.RegisterScene();
}
