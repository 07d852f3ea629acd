using System.Collections;
using Orvik.SceneManagement;

/// <summary>The skill screen's context: the skill screen is the scene "SkillScene".</summary>
public sealed class SkillSceneContext : ISceneContext
{
    public const string SceneName = "SkillScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
