namespace StandIn.Api;

/// <summary>
/// One gate per key (a player, or the exact bytes of a call that names none): calls under one key run one at a time,
/// in the order they arrive; calls under different keys run side by side. A gate exists only while someone holds it
/// or waits for it.
/// </summary>
public sealed class CallGates
{
    private readonly Lock sync = new();
    private readonly Dictionary<string, Gate> gates = new(StringComparer.Ordinal);

    /// <summary>The key of a player's calls.</summary>
    public static string OfPlayer(int player) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"player:{player}");

    /// <summary>The key of a call that names no player: its path and body, by digest.</summary>
    public static string OfRequest(string digest) => $"request:{digest}";

    /// <summary>Waits until the gate of <paramref name="key"/> is free and holds it until the result is disposed.</summary>
    public async Task<IDisposable> EnterAsync(string key, CancellationToken cancellation)
    {
        Gate gate;
        lock (sync)
        {
            if (!gates.TryGetValue(key, out var existing))
            {
                existing = new Gate(key);
                gates.Add(key, existing);
            }
            gate = existing;
            gate.Users++;
        }
        try
        {
            await gate.Semaphore.WaitAsync(cancellation);
        }
        catch
        {
            Leave(gate);
            throw;
        }
        return new Held(this, gate);
    }

    /// <summary>How many keys have a gate now; none once every call has left.</summary>
    internal int Count
    {
        get
        {
            lock (sync)
            {
                return gates.Count;
            }
        }
    }

    private void Leave(Gate gate)
    {
        lock (sync)
        {
            if (--gate.Users == 0)
            {
                gates.Remove(gate.Key);
                gate.Semaphore.Dispose();
            }
        }
    }

    private sealed class Gate(string key)
    {
        public string Key { get; } = key;

        public SemaphoreSlim Semaphore { get; } = new(1, 1);

        /// <summary>Callers holding or waiting; changed under the owner's lock only.</summary>
        public int Users { get; set; }
    }

    private sealed class Held(CallGates owner, Gate gate) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
            {
                gate.Semaphore.Release();
                owner.Leave(gate);
            }
        }
    }
}
