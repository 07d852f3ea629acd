namespace AssetBuilder.Generators;

/// <summary>What a lecture picture draws above its caption.</summary>
internal enum LectureScene
{
    /// <summary>Five stat bars.</summary>
    Stats,

    /// <summary>One long gauge filling up.</summary>
    Gauge,

    /// <summary>A row of special-move cards.</summary>
    Cards,

    /// <summary>Two fighters facing each other.</summary>
    Versus,

    /// <summary>A treasure box.</summary>
    Box,

    /// <summary>Item icons with their counts.</summary>
    Items,

    /// <summary>A big button and a tap mark.</summary>
    Button,
}
