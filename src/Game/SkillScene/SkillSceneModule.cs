/*
 * Registers the skill screen's preload as a service and its scene file, so that navigation can
 * open it.
 */
using Common;
using Engine;
using Navigation;

namespace SkillScene;

/// <summary>The skill screen.</summary>
public sealed class SkillSceneModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<SkillSceneContext>>(new SkillScenePreload());

    public void RegisterScenes() => SkillScene.RegisterScene();
}
