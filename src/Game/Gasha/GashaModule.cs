using Common;

namespace Gasha;

/// <summary>The draw lobby.</summary>
public sealed class GashaModule : IGameModule
{
    public void RegisterScenes() => GashaScene.RegisterScene();
}
