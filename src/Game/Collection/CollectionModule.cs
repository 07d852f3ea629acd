using Common;

namespace Collection;

/// <summary>The collection.</summary>
public sealed class CollectionModule : IGameModule
{
    public void RegisterScenes() => CollectionScene.RegisterScene();
}
