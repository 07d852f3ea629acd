namespace CommonUI.DeckEditor;

/// <summary>The label the card icons show under their picture.</summary>
public enum DetailStatus
{
    None = 0,
    Power = 1,
    Level = 2,
    Attribute = 3,
}
