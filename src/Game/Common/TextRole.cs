namespace Common;

/// <summary>What a text is for; <see cref="GameTheme"/> gives each role its size and colour.</summary>
public enum TextRole
{
    Title,
    Body,
    Button,
    Caption,
    Badge,

    /// <summary>A link of a page in the web view.</summary>
    Link,

    /// <summary>The game's name on the title screen.</summary>
    Logo,
}
