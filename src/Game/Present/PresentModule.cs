using Common;

namespace Present;

/// <summary>The present box.</summary>
public sealed class PresentModule : IGameModule
{
    public void RegisterScenes() => PresentBoxScene.RegisterScene();
}
