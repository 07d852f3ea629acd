namespace StandIn.Api;

/// <summary>
/// The switches of the running server. Each request reads one consistent <see cref="Current"/> state when it arrives;
/// tests change it between requests (in process, or through the loopback admin endpoint).
/// </summary>
public sealed class ServerSwitches
{
    private SwitchState current = SwitchState.Off;

    public SwitchState Current
    {
        get => Volatile.Read(ref current);
        set => Volatile.Write(ref current, value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Changes some switches, keeping the others: <c>Update(s =&gt; s with { Maintenance = true })</c>.</summary>
    public void Update(Func<SwitchState, SwitchState> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        SwitchState seen, next;
        do
        {
            seen = Current;
            next = change(seen) ?? throw new InvalidOperationException("A switch change gave no state.");
        }
        while (Interlocked.CompareExchange(ref current, next, seen) != seen);
    }

    public void Reset() => Current = SwitchState.Off;
}
