using Common;

namespace SingleBattle;

/// <summary>The single-player battle: the battle scene, on which the tutorial and PVP battles run too.</summary>
public sealed class SingleBattleModule : IGameModule
{
    public void RegisterScenes() => BattleScene.RegisterScene();
}
