namespace Present.UI;

/// <summary>The two tabs of the present box.</summary>
public enum PresentWindowType
{
    /// <summary>The presents waiting.</summary>
    Normal = 0,

    /// <summary>The presents received.</summary>
    History = 1,
}
