namespace Common;

/// <summary>
/// The kind of stage. There is no value 0: a stage record never filled holds 0 and is treated like a prologue stage.
/// </summary>
public enum StageType
{
    /// <summary>Each round has its own enemy with its own skeleton and card deck.</summary>
    Normal = 1,

    /// <summary>Every round shares the first round's enemy skeleton; only the first round's enemy builds a deck.</summary>
    Boss = 2,

    Prologue = 3,

    Epilogue = 4,
}
