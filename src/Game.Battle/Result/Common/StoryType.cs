namespace Result.Common;

/// <summary>Which story line a story stage belongs to; event stages have none.</summary>
public enum StoryType
{
    None = 0,
    MainStory = 1,
    SubStory = 2,
}
