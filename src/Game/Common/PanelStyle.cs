namespace Common;

/// <summary>The kinds of rounded surface the game draws; <see cref="GameTheme"/> gives each its look.</summary>
public enum PanelStyle
{
    /// <summary>A window or popup: deep indigo with a light rim and a drop shadow.</summary>
    Window,

    /// <summary>The button that goes ahead ("OK", "はい", "リトライ"): warm orange.</summary>
    PrimaryButton,

    /// <summary>The button that holds back or leaves ("いいえ", "タイトルに戻る"): slate.</summary>
    SecondaryButton,

    /// <summary>The full-screen dimming behind a modal window.</summary>
    Dim,

    /// <summary>A thin rule between a window's title and its body.</summary>
    Divider,

    /// <summary>The small pill of the connecting indicator and of loading texts.</summary>
    Indicator,

    /// <summary>A count badge: a red disc.</summary>
    Badge,

    /// <summary>The header across the top of a meta screen: a dark band with a light lower rim.</summary>
    Bar,

    /// <summary>A recessed slot holding a value (stamina, currency, counts): near-black with a faint rim.</summary>
    Inset,

    /// <summary>A recessed area holding a thing (an item, a figure): as an inset, with the corners of a button.</summary>
    Card,

    /// <summary>The 小判 coin: an orange disc with a pale rim, as the currency's icon draws it.</summary>
    Koban,

    /// <summary>A soft light behind a thing shown off (a revealed card's count): the rule's tint, with round ends.</summary>
    Glow,
}
