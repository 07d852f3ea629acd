using Common;

namespace ItemBox;

/// <summary>The item box.</summary>
public sealed class ItemBoxModule : IGameModule
{
    public void RegisterScenes() => ItemBoxScene.RegisterScene();
}
