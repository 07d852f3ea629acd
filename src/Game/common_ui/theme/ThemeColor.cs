namespace Common;

/// <summary>The plain colours of the theme that images take by name.</summary>
public enum ThemeColor
{
    Accent,
    Backdrop,

    /// <summary>The stamina gauge's fill.</summary>
    Stamina,

    /// <summary>The empty part of a gauge.</summary>
    GaugeBack,

    /// <summary>Invisible, for an image that only catches touches.</summary>
    Clear,
}
