/// <summary>The notices' state of one world: the box unlock to announce, the numbers scheduled, the pause subscription.</summary>
internal sealed class NotificationState : IDisposable
{
    public DateTime? TreasureUnlockDate { get; set; }

    /// <summary>How many local notices were scheduled since the last cancellation; they are numbered 1 to this.</summary>
    public int ScheduledCount { get; set; }

    public IDisposable? PauseSubscription { get; set; }

    public void Dispose() => PauseSubscription?.Dispose();
}
