using Common;

namespace PVPTop;

/// <summary>The PVP top.</summary>
public sealed class PVPTopModule : IGameModule
{
    public void RegisterScenes() => PVPTopScene.RegisterScene();
}
