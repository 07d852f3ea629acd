namespace Common.Data;

/// <summary>The appeal marks of an offer, as the server numbers them.</summary>
public enum AppealType
{
    /// <summary>No mark.</summary>
    Standard = 0,

    Recommend = 1,

    /// <summary>The mark and the number of purchases left.</summary>
    Count = 2,

    Time = 3,
}
