using System.Security.Cryptography;

namespace StandIn.PVP;

/// <summary>The tokens of PVP: 20 random bytes in URL-safe Base64 without padding, 27 ASCII characters, as the packets' token fields hold.</summary>
public static class PVPTokens
{
    public const int Length = 27;

    public static string Issue() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(20)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
