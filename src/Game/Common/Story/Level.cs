namespace Common.Story;

/// <summary>The difficulty of the story map; the story screens choose between <see cref="Normal"/> and <see cref="Hard"/>.</summary>
public enum Level
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    Tarvok = 3,
}
