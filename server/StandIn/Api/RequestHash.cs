using System.Security.Cryptography;
using System.Text;

namespace StandIn.Api;

/// <summary>The signatures the client makes with the shared hash key.</summary>
public static class RequestHash
{
    /// <summary>Lower-case hex SHA-256 of the body followed by the key's UTF-8 bytes: the "Hash" header.</summary>
    public static string OfBody(ReadOnlySpan<byte> body, string hashKey)
    {
        var key = Encoding.UTF8.GetBytes(hashKey);
        var data = new byte[body.Length + key.Length];
        body.CopyTo(data);
        key.CopyTo(data.AsSpan(body.Length));
        return Convert.ToHexStringLower(SHA256.HashData(data));
    }

    /// <summary>Lower-case hex SHA-256 of "{player},{device},{key}": the login hash.</summary>
    public static string OfLogin(int playerId, string deviceId, string hashKey) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{playerId},{deviceId},{hashKey}"))));

    /// <summary>Compares a signature the client sent with the expected one in constant time.</summary>
    public static bool Matches(string? sent, string expected) =>
        sent is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(sent), Encoding.ASCII.GetBytes(expected));
}
