using Common;

namespace SkillScene;

/// <summary>The skill screen.</summary>
public sealed class SkillSceneModule : IGameModule
{
    public void RegisterScenes() => SkillScene.RegisterScene();
}
