using Common;

namespace HonoraryTitle;

/// <summary>The honorary titles.</summary>
public sealed class HonoraryTitleModule : IGameModule
{
    public void RegisterScenes() => HonoraryTitleScene.RegisterScene();
}
