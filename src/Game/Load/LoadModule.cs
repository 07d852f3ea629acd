using Common;

namespace Load;

/// <summary>The loading screen shown between two screens.</summary>
public sealed class LoadModule : IGameModule
{
    public void RegisterScenes() => LoadScene.RegisterScene();
}
