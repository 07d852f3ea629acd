namespace Common.Data;

/// <summary>The kinds of sale, as the server numbers them.</summary>
public enum BannerType
{
    Standard = 1,

    /// <summary>Limited in number of purchases.</summary>
    Count = 2,

    /// <summary>Limited in time; the time left is shown.</summary>
    Time = 3,

    CountTime = 4,
}
