using System.Security.Cryptography;

namespace StandIn.Api;

/// <summary>
/// The latest token of each player. A token names its player; any earlier token of the same player names nobody.
/// The token just spent is still known as its player's, so that a retry of the call that spent it waits behind that
/// player's calls and finds the stored answer.
/// </summary>
public sealed class TokenStore
{
    private readonly Lock sync = new();
    private readonly Dictionary<string, int> playerOfToken = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> tokenOfPlayer = [];
    private readonly Dictionary<string, int> playerOfSpentToken = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> spentTokenOfPlayer = [];

    /// <summary>The player whose latest token this is, or null.</summary>
    public int? PlayerOf(string token)
    {
        lock (sync)
        {
            return playerOfToken.TryGetValue(token, out var player) ? player : null;
        }
    }

    /// <summary>The player whose latest or just spent token this is, or null.</summary>
    public int? OwnerOf(string token)
    {
        lock (sync)
        {
            return playerOfToken.TryGetValue(token, out var player) || playerOfSpentToken.TryGetValue(token, out player) ? player : null;
        }
    }

    public string? LatestOf(int player)
    {
        lock (sync)
        {
            return tokenOfPlayer.GetValueOrDefault(player);
        }
    }

    /// <summary>Issues the player's next token; with <paramref name="keep"/> a player who has one keeps it.</summary>
    public string Issue(int player, bool keep)
    {
        lock (sync)
        {
            if (tokenOfPlayer.TryGetValue(player, out var latest))
            {
                if (keep)
                {
                    return latest;
                }
                playerOfToken.Remove(latest);
                if (spentTokenOfPlayer.Remove(player, out var older))
                {
                    playerOfSpentToken.Remove(older);
                }
                spentTokenOfPlayer[player] = latest;
                playerOfSpentToken[latest] = player;
            }
            var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
            tokenOfPlayer[player] = token;
            playerOfToken[token] = player;
            return token;
        }
    }
}
