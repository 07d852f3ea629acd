using Common;

namespace Notice;

/// <summary>The notices.</summary>
public sealed class NoticeModule : IGameModule
{
    public void RegisterScenes() => NoticeScene.RegisterScene();
}
