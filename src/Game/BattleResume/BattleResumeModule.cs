using Common;
using Engine;
using Navigation;

namespace BattleResume;

/// <summary>The screen that offers to resume a battle left unfinished.</summary>
public sealed class BattleResumeModule : IGameModule
{
    public void AddServices(ServiceRegistry services) => services.Add<IScenePreload<BattleResumeSceneContext>>(new BattleResumeScenePreload());

    public void RegisterScenes() => BattleResumeScene.RegisterScene();
}
