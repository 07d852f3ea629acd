using System.Security.Cryptography;
using System.Text;

namespace StandIn.Api;

/// <summary>
/// The last exchange of each player, so that a byte-identical repeat of a request whose answer was lost gets that
/// answer again instead of being carried out twice. A repeat counts only while the token issued with the stored
/// answer is still its player's latest: once the client has gone on with that token, the same bytes are no retry.
/// </summary>
public sealed class ExchangeStore(TokenStore tokens)
{
    private readonly Lock sync = new();
    private readonly Dictionary<string, Exchange> byRequest = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> requestOfPlayer = [];

    /// <summary>A digest naming the path and the exact body bytes.</summary>
    public static string Digest(string path, ReadOnlySpan<byte> body)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(path));
        hash.AppendData([0]);
        hash.AppendData(body);
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>The stored answer when this request repeats its player's last one; null otherwise.</summary>
    public byte[]? FindRepeat(string digest)
    {
        lock (sync)
        {
            if (!byRequest.TryGetValue(digest, out var exchange))
            {
                return null;
            }
            return tokens.LatestOf(exchange.Player) == exchange.IssuedToken ? exchange.Answer : null;
        }
    }

    /// <summary>Keeps the exchange as the player's last, in place of the one before.</summary>
    public void Store(int player, string digest, string issuedToken, byte[] answer)
    {
        lock (sync)
        {
            if (requestOfPlayer.Remove(player, out var previous))
            {
                byRequest.Remove(previous);
            }
            if (byRequest.Remove(digest, out var other))
            {
                requestOfPlayer.Remove(other.Player);
            }
            byRequest[digest] = new Exchange(player, issuedToken, answer);
            requestOfPlayer[player] = digest;
        }
    }

    private sealed record Exchange(int Player, string IssuedToken, byte[] Answer);
}
