namespace Common;

public enum PendingPurchaseOutcome
{
    /// <summary>Left at the store, to be tried again at the next start.</summary>
    StillPending,

    /// <summary>The server refused the receipt for good: finished at the store, nothing credited.</summary>
    FinishedWithoutCredit,

    /// <summary>Credited and finished; counts toward the "購入が完了しました" notice.</summary>
    Restored,
}
