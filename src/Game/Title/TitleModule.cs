/*
 * Supplies the title's scene preload as a service and ties the title and terms scene names to
 * their scene files, so both can be opened by name.
 */
using Common;
using Engine;
using Navigation;

namespace Title;

/// <summary>The title and its terms-of-service screen.</summary>
public sealed class TitleModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<TitleSceneContext>>(new TitleScenePreload());

    public void RegisterScenes()
    {
        Engine.Content.SceneFiles.Register(TitleScene.SceneName, GameFiles.Path(TitleScene.SceneFile));
        Engine.Content.SceneFiles.Register(TermOfServiceSceneContext.SceneName, GameFiles.Path(TermOfServiceScene.SceneFile));
    }
}
