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

    /// <summary>A special-move gauge's fill.</summary>
    SkillGauge,

    /// <summary>The part of a special-move gauge worth whole cost units.</summary>
    SkillGaugeUnits,

    /// <summary>The share of the gauge a pressed card would spend.</summary>
    SkillUse,

    /// <summary>A shadow laid over a picture: the uncharged part of a card, a card the battle forbids.</summary>
    Shade,

    /// <summary>A card's stock bar while it fills towards the next level.</summary>
    StockFilling,

    /// <summary>A card's stock bar when the card can be levelled up now.</summary>
    StockReady,

    /// <summary>A card's stock bar at its rarity's level cap.</summary>
    StockLevelMax,
}
