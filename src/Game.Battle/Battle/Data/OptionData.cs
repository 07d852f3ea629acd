namespace Battle.Data;

/// <summary>The device options as the battle reads them.</summary>
public sealed class OptionData
{
    public bool IsCutinActive { get; set; }

    public bool IsEffectActive { get; set; }

    /// <summary>The player's tap-timing offset in milliseconds, added to every tap.</summary>
    public int TapTiming { get; set; }
}
