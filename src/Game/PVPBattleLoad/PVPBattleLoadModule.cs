using Common;

namespace PVPBattleLoad;

/// <summary>The PVP versus screen.</summary>
public sealed class PVPBattleLoadModule : IGameModule
{
    public void RegisterScenes() => PVPBattleLoadScene.RegisterScene();
}
