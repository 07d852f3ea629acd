using System.Collections;
using Engine.UI;
using Orvik.SceneManagement;

/// <summary>
/// The skill screen's context ("SkillScene"). Laid over the story screen it starts as <see cref="IsActive"/> says
/// and is shown or hidden through <see cref="ChageActive"/>, which it raises itself when the player leaves it.
/// </summary>
public sealed class SkillSceneContext : ISceneContext
{
    public const string SceneName = "SkillScene";

    /// <summary>The screen it was laid over ("StoryScene"), or none.</summary>
    public string? BeforeSceneName { get; set; }

    public bool IsActive { get; set; } = true;

    /// <summary>Leaves the music alone.</summary>
    public bool NonChangeBGMFlag { get; set; }

    public int ChapterID { get; set; }

    public int StageID { get; set; }

    /// <summary>Flips the screen's visibility.</summary>
    public UIEvent ChageActive { get; } = new();

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
