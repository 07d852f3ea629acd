using System.Net;

namespace StandIn.PVP;

/// <summary>
/// The clients a PVP server holds at once: at most <paramref name="total"/> in all, and at most
/// <paramref name="perAddress"/> from one address that have not joined yet (a joined client counts in the total
/// alone, so players behind one router all get in). A client takes a slot as it is accepted and gives it back when its
/// connection ends. When a bound is reached the newcomer is let in all the same and the oldest client still waiting
/// to join is closed for it, from the newcomer's address for that address's bound, from any for the total; one that
/// has sent nothing goes before one that has spoken. A client accepted less than <paramref name="grace"/> ago is not
/// closed for a newcomer of its own address, which then comes in over the share; for the total it goes only when no
/// older waiting client is left. A client that has joined is never closed for a newcomer: the newcomer is refused
/// only when every slot holds one.
/// </summary>
public sealed class ConnectionSlots(int total, int perAddress, TimeSpan grace, TimeProvider clock)
{
    private readonly Lock gate = new();

    // Oldest first.
    private readonly List<Slot> held = [];

    /// <summary>How many clients hold a slot.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return held.Count;
            }
        }
    }

    /// <summary>
    /// Takes a slot for <paramref name="connection"/>, a client from <paramref name="address"/> just accepted; when a
    /// bound was reached, the waiting client it replaces is <paramref name="evicted"/>, taken out of the slots for the
    /// caller to close. False when every slot holds a joined client and the newcomer must be closed.
    /// </summary>
    public bool TryTake(PVPConnection connection, IPAddress address, out PVPConnection? evicted)
    {
        ArgumentNullException.ThrowIfNull(connection);
        ArgumentNullException.ThrowIfNull(address);
        lock (gate)
        {
            var now = clock.GetUtcNow();
            var settled = now - grace;
            evicted = null;
            if (held.Count(slot => !slot.Connection.Joined && slot.Address.Equals(address)) >= perAddress)
            {
                evicted = Evict(slot => slot.Address.Equals(address) && slot.Since <= settled);
            }
            if (evicted is null && held.Count >= total && (evicted = Evict(slot => slot.Since <= settled) ?? Evict(_ => true)) is null)
            {
                return false;
            }
            held.Add(new Slot(connection, address, now));
            return true;
        }
    }

    /// <summary>Gives back the slot of a client whose connection ended; one closed for a newcomer gave its slot up already.</summary>
    public void Release(PVPConnection connection)
    {
        lock (gate)
        {
            var index = held.FindIndex(slot => slot.Connection == connection);
            if (index >= 0)
            {
                held.RemoveAt(index);
            }
        }
    }

    /// <summary>Takes the oldest waiting client of the slots <paramref name="among"/> picks, a silent one first, out of the slots; null when there is none.</summary>
    private PVPConnection? Evict(Func<Slot, bool> among)
    {
        foreach (var silentOnly in (bool[])[true, false])
        {
            var index = held.FindIndex(slot => among(slot) && !(silentOnly && slot.Connection.Heard) && slot.Connection.TryEvict());
            if (index >= 0)
            {
                var connection = held[index].Connection;
                held.RemoveAt(index);
                return connection;
            }
        }
        return null;
    }

    /// <param name="Since">when the client was accepted, by the server's clock</param>
    private readonly record struct Slot(PVPConnection Connection, IPAddress Address, DateTimeOffset Since);
}
