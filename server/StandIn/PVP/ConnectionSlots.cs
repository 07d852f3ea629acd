using System.Net;

namespace StandIn.PVP;

/// <summary>
/// The clients a PVP server holds at once, at most <paramref name="total"/> in all and <paramref name="perAddress"/>
/// from one address: a slot is taken as a client is accepted and given back when its connection ends.
/// </summary>
public sealed class ConnectionSlots(int total, int perAddress)
{
    private readonly Lock gate = new();
    private readonly Dictionary<IPAddress, int> held = [];
    private int count;

    /// <summary>How many clients hold a slot.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return count;
            }
        }
    }

    /// <summary>Takes a slot for a client from <paramref name="address"/>; false when the server holds its bound already.</summary>
    public bool TryTake(IPAddress address)
    {
        ArgumentNullException.ThrowIfNull(address);
        lock (gate)
        {
            var from = held.GetValueOrDefault(address);
            if (count >= total || from >= perAddress)
            {
                return false;
            }
            held[address] = from + 1;
            count++;
            return true;
        }
    }

    /// <summary>Gives back the slot of a client from <paramref name="address"/> whose connection ended.</summary>
    public void Release(IPAddress address)
    {
        ArgumentNullException.ThrowIfNull(address);
        lock (gate)
        {
            if (!held.TryGetValue(address, out var from))
            {
                return;
            }
            count--;
            if (from > 1)
            {
                held[address] = from - 1;
            }
            else
            {
                held.Remove(address);
            }
        }
    }
}
