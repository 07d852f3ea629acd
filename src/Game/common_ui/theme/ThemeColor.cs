namespace Common;

/// <summary>The plain colours of the theme that images take by name.</summary>
public enum ThemeColor
{
    Accent,
    Backdrop,

    /// <summary>Invisible, for an image that only catches touches.</summary>
    Clear,
}
