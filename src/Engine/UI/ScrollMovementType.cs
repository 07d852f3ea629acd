namespace Engine.UI;

public enum ScrollMovementType
{
    /// <summary>The content moves without limit.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}
