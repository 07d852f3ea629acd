/*
 * Makes a salted hash of a password in Create and checks a password in Verifies by deriving again
 * with the record's own salt and iteration count.
 */
using System.Security.Cryptography;
using System.Text;

namespace StandIn.Players;

/// <summary>A password kept as a salted PBKDF2-SHA-256 hash, never in the clear.</summary>
public sealed record PasswordHash(byte[] Salt, byte[] Hash, int Iterations)
{
    /// <summary>
    /// Changing this affects new hashes only, because Verifies derives with the Iterations kept in
    /// each record.
    /// </summary>
    public const int DefaultIterations = 100_000;
    private const int SaltLength = 16;
    private const int HashLength = 32;

    public static PasswordHash Create(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltLength);
        return new PasswordHash(salt, Derive(password, salt, DefaultIterations), DefaultIterations);
    }

    public bool Verifies(string password) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, Salt, Iterations), Hash);

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashLength);
}
