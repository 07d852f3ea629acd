using System.Security.Cryptography;

namespace StandIn.Api;

/// <summary>One-time values for user creation: each is good for one use within its lifetime.</summary>
public sealed class NonceStore
{
    public const long LifetimeSeconds = 600;

    private readonly Lock sync = new();
    private readonly Dictionary<string, long> expiryOfNonce = new(StringComparer.Ordinal);

    public string Issue(long now)
    {
        var nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        lock (sync)
        {
            foreach (var expired in expiryOfNonce.Where(e => e.Value <= now).Select(e => e.Key).ToList())
            {
                expiryOfNonce.Remove(expired);
            }
            expiryOfNonce[nonce] = now + LifetimeSeconds;
        }
        return nonce;
    }

    /// <summary>Uses the nonce up; false when it was never issued, has expired or was used before.</summary>
    public bool Consume(string? nonce, long now)
    {
        if (nonce is null)
        {
            return false;
        }
        lock (sync)
        {
            return expiryOfNonce.Remove(nonce, out var expiry) && expiry > now;
        }
    }
}
