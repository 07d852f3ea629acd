using System.Security.Cryptography;
using System.Text;

namespace StandIn.Api;

/// <summary>
/// The last exchange of each player, so that a byte-identical repeat of a request whose answer was lost gets that
/// answer again instead of being carried out twice. A repeat counts only while the token issued with the stored
/// answer is still its player's latest: once the client has gone on with that token, the same bytes are no retry.
/// An exchange is kept for <see cref="RetryWindow"/> only, and the oldest go first once all of them together pass
/// <see cref="MaxStoredBytes"/>, so idle players hold no memory.
/// </summary>
public sealed class ExchangeStore
{
    /// <summary>How long a lost answer can be fetched again; a client retries within seconds, a player within minutes.</summary>
    public static readonly TimeSpan RetryWindow = TimeSpan.FromMinutes(10);

    /// <summary>The answers kept in all, in bytes; a full master-data answer is about a third of a mebibyte.</summary>
    public const long MaxStoredBytes = 64L * 1024 * 1024;

    private readonly Lock sync = new();
    private readonly Dictionary<string, LinkedListNode<Exchange>> byRequest = new(StringComparer.Ordinal);
    private readonly Dictionary<int, LinkedListNode<Exchange>> byPlayer = [];
    private readonly LinkedList<Exchange> oldestFirst = new();
    private readonly TokenStore tokens;
    private readonly TimeProvider clock;
    private readonly TimeSpan retryWindow;
    private readonly long maxStoredBytes;
    private long storedBytes;

    public ExchangeStore(TokenStore tokens, TimeProvider clock)
        : this(tokens, clock, RetryWindow, MaxStoredBytes)
    {
    }

    internal ExchangeStore(TokenStore tokens, TimeProvider clock, TimeSpan retryWindow, long maxStoredBytes)
    {
        this.tokens = tokens;
        this.clock = clock;
        this.retryWindow = retryWindow;
        this.maxStoredBytes = maxStoredBytes;
    }

    /// <summary>The exchanges kept now.</summary>
    public int Count
    {
        get
        {
            lock (sync)
            {
                Expire();
                return byPlayer.Count;
            }
        }
    }

    /// <summary>A digest naming the path and the exact body bytes.</summary>
    public static string Digest(string path, ReadOnlySpan<byte> body)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(path));
        hash.AppendData([0]);
        hash.AppendData(body);
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>The stored answer when this request repeats its player's last one within the retry window; null otherwise.</summary>
    public byte[]? FindRepeat(string digest)
    {
        lock (sync)
        {
            Expire();
            if (!byRequest.TryGetValue(digest, out var node))
            {
                return null;
            }
            var exchange = node.Value;
            return tokens.LatestOf(exchange.Player) == exchange.IssuedToken ? exchange.Answer : null;
        }
    }

    /// <summary>Keeps the exchange as the player's last, in place of the one before.</summary>
    public void Store(int player, string digest, string issuedToken, byte[] answer)
    {
        lock (sync)
        {
            if (byPlayer.TryGetValue(player, out var previous))
            {
                Remove(previous);
            }
            if (byRequest.TryGetValue(digest, out var other))
            {
                Remove(other);
            }
            var node = oldestFirst.AddLast(new Exchange(player, digest, issuedToken, answer, clock.GetUtcNow()));
            byRequest[digest] = node;
            byPlayer[player] = node;
            storedBytes += answer.Length;
            Expire();
        }
    }

    /// <summary>Drops the exchanges past the retry window, then the oldest while the total is over its limit.</summary>
    private void Expire()
    {
        var oldestKept = clock.GetUtcNow() - retryWindow;
        while (oldestFirst.First is { } oldest && (oldest.Value.StoredAt <= oldestKept || storedBytes > maxStoredBytes))
        {
            Remove(oldest);
        }
    }

    private void Remove(LinkedListNode<Exchange> node)
    {
        oldestFirst.Remove(node);
        byRequest.Remove(node.Value.Digest);
        byPlayer.Remove(node.Value.Player);
        storedBytes -= node.Value.Answer.Length;
    }

    private sealed record Exchange(int Player, string Digest, string IssuedToken, byte[] Answer, DateTimeOffset StoredAt);
}
