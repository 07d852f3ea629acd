using Common;
using Engine;

namespace Battle;

/// <summary>The single-player battle: its versus screen, the battle scene and its layers, and the resume screen.</summary>
public sealed class BattleModule : IGameModule
{
    public void AddServices(ServiceRegistry services)
    {
        services.Add(new BattleScene.NextRulesHolder());
    }

    public void RegisterScenes() => BattleScenes.Register();
}
