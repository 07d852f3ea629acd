using Common;

namespace BattleLoad;

/// <summary>The versus screen before a single-player battle.</summary>
public sealed class BattleLoadModule : IGameModule
{
    public void RegisterScenes() => BattleLoadScene.RegisterScene();
}
