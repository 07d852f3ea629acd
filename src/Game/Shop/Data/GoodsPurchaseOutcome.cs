namespace Shop.Data;

/// <summary>How a purchase of goods ended.</summary>
public enum GoodsPurchaseOutcome
{
    /// <summary>Not finished yet.</summary>
    Running,

    /// <summary>Bought; the items and the player record are the server's again.</summary>
    Bought,

    /// <summary>The server refused it: the player has bought the offer as often as its sale allows.</summary>
    LimitReached,

    /// <summary>A call failed or was refused otherwise; the error went to the application's error event.</summary>
    Failed,
}
