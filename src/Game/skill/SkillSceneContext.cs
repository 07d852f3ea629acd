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

    /// <summary>The fighter to show, as a practice battle returns; 0 for the screen's own choice.</summary>
    public int CharacterID { get; private set; }

    /// <summary>The deck to show, as a practice battle returns; 0 for the screen's own choice.</summary>
    public int DeckID { get; private set; }

    public void SetCharacterID(int id) => CharacterID = id;

    public void SetDeckID(int id) => DeckID = id;

    /// <summary>Flips the screen's visibility.</summary>
    public UIEvent ChageActive { get; } = new();

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
